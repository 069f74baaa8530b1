using Framework.UI;
using Framework.Core;
using QuorData;
using QuorWin;

namespace Zarn.UI;

// The resource displays, the need-more-resources screen and the paying flight, in their least form: the bars
// are not built yet, so each refresh is announced through ResourceRefreshed for the displays that subscribe.
public sealed partial class GameInterface
{
    /// <summary>The screen that offers the missing coins or diamonds, and its layer.</summary>
    public const string NotEnoughResourcesWindow = "NotEnoughResources";

    public const int NotEnoughResourcesLayer = 503;

    /// <summary>The input lock a payment holds until its flight ends.</summary>
    public const string PayPriceLock = "payPrice";

    /// <summary>Raised with the name of each display refreshed ("coins", "diamonds", a custom currency…).</summary>
    public event Action<string>? ResourceRefreshed;

    /// <summary>Where analytics events go; the shell wires the platform's reporter.</summary>
    public Action<string, Dictionary<string, object?>> Tracking { get; set; } = static (_, _) => { };

    public void RefreshCoinsBar() => Refreshed("coins");
    public void RefreshDiamondsBar() => Refreshed("diamonds");
    public void RefreshMissionMedalsBar() => Refreshed("missionMedals");
    public void RefreshZarnBar() => Refreshed("zarn");
    public void RefreshLevelBar() => Refreshed("level");
    public void RefreshTrophiesBar() => Refreshed("trophies");
    public void RefreshCustomCurrency(string? id) => Refreshed(id ?? string.Empty);
    public void RefreshArenaContainer() => Refreshed("arena");

    /// <summary>Asks the arena trophy bars to count from a score by a change (negative for a loss).</summary>
    public void AnimateTrophiesBar(int from, int change) => TrophiesAnimated?.Invoke(from, change);

    /// <summary>Raised by <see cref="AnimateTrophiesBar"/> with the start score and the change.</summary>
    public event Action<int, int>? TrophiesAnimated;
    public void RefreshFlagsIcon() => Refreshed("flag");
    public void RefreshAvatarIcon() => Refreshed("avatar");

    /// <summary>Reports the shortfall and opens the screen that offers the missing amount.</summary>
    public void DisplayNeedMoreResources(
        CurrencyType currency,
        int amount,
        Action<bool>? callback,
        string? optionalID,
        IInterfaceElement? requestingButton)
    {
        Tracking("NotEnoughResources", new Dictionary<string, object?>
        {
            ["currency"] = currency.ToString(), ["amount"] = amount,
        });
        bool custom = currency == CurrencyType.CUSTOM_CURRENCY;
        QRWContainer? screen = custom
            ? UIManager.OpenScreen("NeedMoreCustomCurrency", 0)
            : UIManager.SwitchScreen(NotEnoughResourcesWindow, NotEnoughResourcesLayer);
        screen?.BindData(new NeedMoreResources(currency, amount, optionalID, requestingButton));
    }

    /// <summary>
    /// Flies the payment to the element; no icons are drawn yet, so the flight is its duration. After it the
    /// lock "payPrice" is released and the callback learns the payment succeeded.
    /// </summary>
    public void SendResourcesToElement(
        CurrencyType currency,
        int amount,
        IInterfaceElement? requestingElement,
        Action<bool>? callBack) =>
        scheduler.Invoke(DefautPopResourceDuration, () =>
        {
            ModelShell.UnlockControl(PayPriceLock);
            callBack?.Invoke(true);
        });

    /// <summary>Plays the pop sound and pops the element after the delay; nothing for a missing one.</summary>
    public void MakeElementPop(IInterfaceElement? element, float delay, float startupScaleRatio)
    {
        if (element is not { IsDestroyed: false }) return;
        ModelShell.PlaySound("UI_GenPopSmall", delay);
    }

    /// <summary>The number in the format "{0:###,###,##0}".</summary>
    public static string FormatBigNumber(float number) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:###,###,##0}", number);

    private void Refreshed(string display) => ResourceRefreshed?.Invoke(display);
}

/// <summary>What the need-more-resources screen shows: the currency, the missing amount and who asked.</summary>
public sealed record NeedMoreResources(
    CurrencyType currency,
    int amount,
    string? optionalID,
    IInterfaceElement? requestingButton);
