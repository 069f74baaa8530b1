using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// A card of the deck row: the unit's card with its level bar, raised with its buttons when selected, scaled
/// up as the drop target of a drag and wobbling while a unit waits to go into the deck. Its delayed effects
/// run on its own scheduler and die with it.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_UnitInDeck_Container1
{
    public const string SelectedKey = "selected";
    public const string InvokerKey = "Invoker";
    public const string IsSelectedKey = "isSelected";
    public const string OldDataKey = "oldData";
    public const string NotReadyBorderColor = "0056FF";
    public const float AppearSeconds = 0.4f;
    public const float AppearStartScale = 1.2f;
    public static readonly Vector3 AppearShift = new(-50f, 60f, 0f);
    public const float SelectSeconds = 0.2f;
    public const float SelectedRise = 25f;

    private const string InvokerId = "UnitBorder";
    private const string IntroCallKey = "introCall";

    private static readonly WorldLocal<DeckCardState> _state = new(static () => new DeckCardState());

    // The card class's static field, per world, under the game's name.
    private sealed class DeckCardState
    {
        public string? initColor;
    }

    /// <summary>Colour of a deck card's preview right after its last binding.</summary>
    public static string? InitColor => _state.Value.initColor;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        element.Set(SelectedKey, false);
        element.Set(InvokerKey, new Invoker(InvokerId));
    }

    /// <summary>Binds the buttons, the price when the unit is ready to upgrade and the card's one preview.</summary>
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not UnitModel unit) return;
        element.FindChild("UpgradeButton", true)?.BindData(unit);
        element.FindChild("infoButton", true)?.BindData(unit);
        if (unit.IsReadyToUpgrade()) UnitInDeckLook.ShowPrice(element, unit);
        QRWElement? holder = element.FindChild(DeckPage.UnitPreviewContainer, true);
        QRWElement? preview = UIUtils.CreateElement(holder, DeckPage.UnitPreview, unit, -1);
        _state.Value.initColor = preview?.Color;
        unit.RegisterElement(element);
    }

    /// <summary>Hides the card, then brings it in after the delay.</summary>
    public static void StartIntroAnimation(QRWElement? element, float delay)
    {
        if (element == null) return;
        UIUtils.SetOpacity(element, 0f);
        // A refresh during a pending intro starts it again rather than running two.
        (element.Get(IntroCallKey) as IDelayedCall)?.Kill();
        element.Set(IntroCallKey, Scheduler(element).Invoke(delay,
            ScriptUtils.CreateAction(element, nameof(Appear), [])));
    }

    /// <summary>Fades in, shrinks from 1.2 to 1 and comes back from up-left of its place, all in 0.4 s.</summary>
    public static void Appear(QRWElement? element)
    {
        if (element?.UIGameObject is not { } go) return;
        UIAnimation.TweenAlpha(element, 1f, AppearSeconds);
        UIAnimation.TweenScale(element, AppearStartScale, 1f, AppearSeconds);
        Vector3 origin = OriginPos(element);
        go.transform.localPosition = origin + AppearShift;
        UIAnimation.TweenLocalPosition(element, origin, AppearSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Selected, the card rises with its buttons and name; unselected it rests at its place.</summary>
    public static void IsSelected(QRWElement? element, bool isSelected)
    {
        if (element?.UIGameObject is not { } go) return;
        SetVisible(element, "ButtonContainer", isSelected);
        SetVisible(element, "SelectBorder", isSelected);
        SetVisible(element, "UnitName", isSelected);
        SetVisible(element, "XPBar", !isSelected);
        element.Set(IsSelectedKey, isSelected);
        QRWElement? name = element.FindChild("UnitName", true);
        QRWElement? holder = element.FindChild(DeckPage.UnitPreviewContainer, true);
        Vector3 origin = OriginPos(element);
        if (!isSelected)
        {
            if (name != null) UIUtils.SetOpacity(name, 0f);
            SetVisible(element, "OuterGlow", true);
            go.transform.localPosition = origin;
            if (holder?.UIGameObject is { } h) UIAnimation.TweenScale(holder, h.transform.localScale.x, 1f, SelectSeconds);
            return;
        }
        ShowSelected(element, go, name, holder, origin);
    }

    private static void ShowSelected(QRWElement element, GameObject go, QRWElement? name, QRWElement? holder,
        Vector3 origin)
    {
        // A card that cannot be upgraded keeps the blue border for later selections too.
        if (element.DataContext is UnitModel unit && !UnitInDeckLook.ShowUpgradeOrInfo(element, unit))
        {
            UIUtils.SetColor(element.FindChild("SelectBorder", true), NotReadyBorderColor);
        }
        QRWElement? border = element.FindChild("SelectBorder", true);
        GameInterface.Instance.PulseToColor(border, 0.2f, 255, 255, 255, 0.5f);
        DeckPage.Area(element)?.ScrollToTop();
        if (name != null) UIUtils.SetOpacity(name, 1f);
        if (holder != null) UIAnimation.TweenScale(holder, 1f, 1.1f, SelectSeconds);
        go.transform.localPosition = origin;
        UIAnimation.TweenLocalPosition(element, origin + new Vector3(0f, SelectedRise, 0f), SelectSeconds);
        SetVisible(element, "OuterGlow", false);
    }

    /// <summary>The card's rest position, as the deck row stored it.</summary>
    public static Vector3 OriginPos(QRWElement element) =>
        element.Get(DeckPage.OriginPosKey) is Vector3 origin ? origin : new Vector3(element.X, element.Y, 0f);

    private static Invoker Scheduler(QRWElement element)
    {
        if (element.Get(InvokerKey) is Invoker invoker) return invoker;
        invoker = new Invoker(InvokerId);
        element.Set(InvokerKey, invoker);
        return invoker;
    }

    private static void SetVisible(QRWElement element, string id, bool visible)
    {
        if (element.FindChild(id, true) is { } part) part.Visible = visible;
    }
}
