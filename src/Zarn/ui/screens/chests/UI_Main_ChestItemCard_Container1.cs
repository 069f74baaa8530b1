using System.Globalization;
using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// A loot card's unit face: the unit's card with its name, rarity and the cards won, then the cards flying into
/// its progress bar, which fills from the count before the chest to the count after. The counts are those taken
/// before the reveal credited the loot; the face itself credits nothing.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_ChestItemCard_Container1
{
    public const string Window = "ChestItemCard";
    public const string NewCue = "UI_NewCard";
    public const string FullBarCue = "UI_FullBar";
    public const float BarWidth = 533f;
    public const float BarScale = 1.2f;
    public const int CardsPerClone = 5;

    private static readonly WorldLocal<FaceState> _state = new(static () => new FaceState());

    private static FaceState State => _state.Value;

    public static bool isNew => State.IsNew;

    public static bool isReplayMode => State.IsReplayMode;

    public static bool isReadyToUpgrade => State.IsReadyToUpgrade;

    public static int numberOfPop => State.NumberOfPop;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not RewardData reward) return;
        FaceState state = State;
        (state.IsReadyToUpgrade, state.NumberOfPop) = (false, 0);
        state.Counts = LootCardCounts.For(reward);
        state.IsNew = state.Counts?.IsNew == true;
        UnitModel? unit = null;
        if (reward.RefID != null) User.Instance?.allUnits?.TryGetValue(reward.RefID, out unit);
        QRWElement? preview = element.FindChild("UnitPreview", true);
        preview?.BindData(unit);
        ShowCountsBefore(element, state.Counts);
        QRWElement? type = element.FindChild("AIType", true);
        string? typeColor = (type as QRWLabel)?.TextColor;
        UIUtils.SetColor(element.FindChild("CardSprite", true), typeColor);
        UIUtils.SetText(element.FindChild("Value", true),
            (object)("x" + reward.Quantity.ToString(CultureInfo.InvariantCulture)));
        MoveBarIntoContainer(element);
        UnitData? record = reward.RefID == null ? null : UnitDataManager.Instance?.Get(reward.RefID);
        UIUtils.SetText(element.FindChild("CardName", true), record?.name);
        UIUtils.SetText(element.FindChild("CardRarity", true), record?.rarityType.ToString());
        if (element.FindChild("CardRarity1", true) is QRWLabel rarity1 && typeColor != null)
        {
            UIUtils.SetTextColor(rarity1, typeColor);
        }
    }

    public static void SetReplayMode(QRWElement? element, bool isReplay)
    {
        State.IsReplayMode = isReplay;
        if (!isReplay) return;
        if (element?.FindChild("BarContainer", true) is { } bar) bar.Visible = false;
        State.IsNew = false;
    }

    /// <summary>The face settles in: its glow, its bar container, and for a unit never owned the new mark.</summary>
    public static void Animate(QRWElement? element)
    {
        if (element == null) return;
        FaceState state = State;
        GameInterface ui = GameInterface.Instance;
        QRWElement? gradient = element.FindChild("Gradient", true);
        UIUtils.SetColor(gradient, element.FindChild("OuterGlow", true)?.Color);
        ui.FadeIn(gradient, 0f, 0.3f, 0f);
        QRWElement? barContainer = element.FindChild("BarContainer", true);
        if (!state.IsReplayMode) ui.FadeIn(barContainer, 0.5f, 0.3f, 0f);
        if (state.IsNew && element.FindChild("NewCard", true) is { } mark)
        {
            mark.Visible = true;
            ui.MakeElementPunchPop(mark, 0.5f, 0f, 0f);
            ui.LightRowOn(mark, 0.6f, "80FF00", "80FF00");
            ScreenShell.Play(NewCue, 0.6f);
        }
        ui.FlyHoverAnimation(element.FindChild("UnitPreview", true), 5f);
        if (element.FindChild("Destination1", true) is { UIGameObject: { } destination }
            && barContainer?.UIGameObject is { } bar)
        {
            destination.transform.position = bar.transform.position;
        }
    }

    private static void ShowCountsBefore(QRWElement element, LootCardCounts? counts)
    {
        if (counts == null || counts.Needed <= 0) return;
        UIUtils.SetText(element.FindChild("xpLabel", true),
            (object)string.Format(CultureInfo.InvariantCulture, "{0}/{1}", counts.Collected, counts.Needed));
        if (element.FindChild("XPBar", true) is { } bar)
        {
            UIUtils.SetProgress(bar, counts.Collected / (float)counts.Needed);
        }
    }

    // The bar is drawn inside the face's bar container from now on; the element tree keeps it in the card.
    private static void MoveBarIntoContainer(QRWElement element)
    {
        if (element.FindChild("XPBar", true) is not { UIGameObject: { } bar } xpBar
            || element.FindChild("BarContainer", true)?.UIGameObject is not { } container)
        {
            return;
        }
        bar.transform.SetParent(container.transform, false);
        bar.transform.localPosition = Vector3.zero;
        // The element keeps the scale too: the bar's squeezes scale from the element's values and come back to them.
        (xpBar.XScale, xpBar.YScale) = (BarScale, BarScale);
        bar.transform.localScale = new Vector3(BarScale, BarScale, 1f);
        UIUtils.SetWidth(xpBar, BarWidth);
    }

    private sealed class FaceState
    {
        public bool IsNew;
        public bool IsReplayMode;
        public bool IsReadyToUpgrade;
        public int NumberOfPop;
        public LootCardCounts? Counts;
    }
}
