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
/// The side bar of five tabs worked by sliding a finger along it: the tab nearest the finger is selected at once.
/// At any opacity but exactly 1 the bar is inert: it neither follows the finger nor changes its look.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_TopLayer_Container1_SiderBar
{
    public const string SelectorId = "Selector";
    public const string HomeTab = "BattleButton";
    public const float SnapSeconds = 0.2f;
    public const float DimmedOpacity = 0.2f;

    private static readonly WorldLocal<SideBarState> _state = new(static () => new SideBarState());

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        // The home page dims the bar while the practices last: its own panel lets that reach every tab.
        element.AddPanel();
        SideBarState state = _state.Current = new SideBarState();
        state.selector = element.FindChild(SelectorId, true);
        if (element.FindChild(HomeTab, true) is { } home) SelectButton(element, home);
    }

    /// <summary>
    /// The home tab selected as a finger would leave it, marker and all, without paging: the pager shows the home
    /// page by itself. An inert bar stays as it is.
    /// </summary>
    internal static void SelectHome(QRWElement? element)
    {
        if (!IsActive(element) || element!.FindChild(HomeTab, true) is not { } home) return;
        SelectButton(element, home);
        SideBarState state = _state.Value;
        state.oldClosest = home;
        if (state.selector != null) UIUtils.SetY(state.selector, home.Y);
    }

    public static void OnDragStart(QRWElement? element, Vector2 position, GameObject? touched) =>
        FindClosest(element, position);

    public static void OnDragMove(QRWElement? element, Vector2 position, Vector2 delta) =>
        FindClosest(element, position);

    /// <summary>The marker snaps to the tab the drag selected last.</summary>
    public static void OnDragEnd(QRWElement? element, Vector2 position, GameObject? touched)
    {
        SideBarState state = _state.Value;
        if (state.oldClosest is { } last && state.selector is { } selector)
            UIAnimation.TweenY(selector, last.Y, SnapSeconds);
    }

    /// <summary>The bar dims and goes inert (true), or comes back (false).</summary>
    public static void Disable(QRWElement? element, bool disable)
    {
        if (element != null) element.Opacity = disable ? DimmedOpacity : 1f;
    }

    /// <summary>
    /// Moves the marker to the finger and selects the tab nearest it (a later tab only when strictly nearer),
    /// unless it is the tab selected last or a tutorial focuses another element.
    /// </summary>
    public static void FindClosest(QRWElement? element, Vector2 position)
    {
        SideBarState state = _state.Value;
        if (!IsActive(element) || state.selector is not { } selector) return;
        UIUtils.SetY(selector, UIUtils.ConvertScreenToUI(position).y);
        QRWElement? closest = Closest((QRWContainer)element!, selector);
        if (closest == null || ReferenceEquals(closest, state.oldClosest)) return;
        IInterfaceElement? focus = GameInterface.Instance.elementSelectedByTutorial;
        if (focus is QRWElement focused) Log.Trace(focused.Id ?? "");
        Log.Trace("closestElement " + closest.Id);
        if (focus != null && !ReferenceEquals(focus, closest)) return;
        TutorialManager.Instance.currentTutorial?.OnButtonClicked(closest);
        closest.CallFunction("Select", [true]);
        state.oldClosest = closest;
    }

    private static QRWElement? Closest(QRWContainer bar, QRWElement selector)
    {
        QRWElement? closest = null;
        float best = float.PositiveInfinity;
        foreach (QRWElement child in bar.Children)
        {
            if (ReferenceEquals(child, selector)) continue;
            float distance = Math.Abs(child.Y - selector.Y);
            if (distance < best) (closest, best) = (child, distance);
        }
        return closest;
    }

    // Exactly 1, as the game checks: 0.999 is as inert as 0.2.
    private static bool IsActive(QRWElement? element) => element is QRWContainer { Opacity: 1f };

    private sealed class SideBarState
    {
        /// <summary>The marker that follows the finger.</summary>
        public QRWElement? selector;
        /// <summary>The tab the last drag selected.</summary>
        public QRWElement? oldClosest;
    }
}
