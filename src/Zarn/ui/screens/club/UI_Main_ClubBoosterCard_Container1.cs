using System.Globalization;
using Framework.Localization;
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// One club booster: its name, the contributions counted against its target, the amount the player is about to
/// give and its price, and either the activation (offered only once the target is reached) or the time left of
/// a running one. The booster calls <see cref="RefreshData"/> on this card after every change.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ClubBoosterCard_Container1
{
    public const string Name = "Name";
    public const string Progress = "Progress";
    public const string Amount = "Amount";
    public const string MinusButton = "MinusButton";
    public const string PlusButton = "PlusButton";
    public const string SendButton = "SendButton";
    public const string ActivateButton = "ActivateButton";
    public const string ActiveLabel = "ActiveLabel";

    private const string ShownTimer = "ShownTimer";

    private static readonly string[] Buttons = [MinusButton, PlusButton, SendButton, ActivateButton];
    private static readonly string[] Giving = [MinusButton, PlusButton, SendButton];

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ClubBoosterModel booster) return;
        booster.RegisterBoosterCard(sender);
        foreach (string id in Buttons) sender.FindChild(id, true)?.BindData(booster);
        RefreshData(sender);
    }

    /// <summary>What the card shows follows the booster's state.</summary>
    public static void RefreshData(QRWElement? sender)
    {
        if (sender?.DataContext is not ClubBoosterModel booster) return;
        string name = booster.boosterData?.name is { Length: > 0 } key ? LocalizationManager.Instance.Get(key) : "";
        UIUtils.SetTextSimple(sender.FindChild(Name, true), name);
        UIUtils.SetTextSimple(sender.FindChild(Progress, true), string.Format(CultureInfo.InvariantCulture,
            "{0} / {1}", booster.currentDonation, booster.Target));
        UIUtils.SetTextSimple(sender.FindChild(Amount, true),
            booster.numberOfDonationToSend.ToString(CultureInfo.InvariantCulture));
        UIUtils.SetTextSimple(sender.FindChild(SendButton, true), PriceText(booster));
        SetVisible(sender, ActivateButton, booster.CanBeActivated());
        bool active = booster.IsActivated();
        SetVisible(sender, ActiveLabel, active);
        // Each activation's timer writes into the label once, however often the card refreshes.
        if (active && sender.FindChild(ActiveLabel, true) is { } label
            && !ReferenceEquals(label.Get(ShownTimer), booster.timerActivation))
        {
            label.Set(ShownTimer, booster.timerActivation);
            booster.timerActivation!.RegisterTimerLabel(new TimerLabelElement(label));
        }
        // A booster whose record is gone has no price: nothing can be given to it.
        bool priced = booster.GetCost() != null;
        foreach (string id in Giving) sender.FindChild(id, true)?.SetEnabled(priced);
    }

    /// <summary>"40 coins": the price of the amount about to be given; nothing for a booster without one.</summary>
    public static string PriceText(ClubBoosterModel booster) => booster.GetCost() is { } cost
        ? cost.value.ToString(CultureInfo.InvariantCulture) + " " + cost.currency.ToString().ToLowerInvariant()
        : "";

    public static ClubBoosterModel? BoosterOf(QRWElement? element) => element?.DataContext as ClubBoosterModel;

    private static void SetVisible(QRWElement card, string id, bool visible)
    {
        if (card.FindChild(id, true) is { } element) element.Visible = visible;
    }
}
