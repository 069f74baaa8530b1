using QuorWin;
using Vexel.Tweening;
using Zarn.UI;

namespace Zarn.Screens;

// The selected tab stands out wide and yellow with its caption and a hovering icon; the others lie narrow and blue.
public static partial class UI_Main_TopLayer_Container1_SiderBar
{
    public const string SelectedColor = "FAD605";
    public const string OtherColor = "2D6B96";
    public const float SelectedWidth = 300f;
    public const float OtherWidth = 220f;
    public const float SelectedX = 133f;
    public const float OtherX = 117f;
    public const float WidthSeconds = 0.25f;
    public const string SelectedSprite = "whiteSmoothSimpleButton";
    public const string OtherSprite = "whiteSquare";
    private const string Icon = "ButtonIcon";
    private const string Caption = "ButtonName";
    private const float IconLift = 23f;
    private const float HoverDistance = 2f;

    /// <summary>Gives the tab the selected look and every other tab the plain one.</summary>
    public static void SelectButton(QRWElement? element, QRWElement? button)
    {
        if (!IsActive(element) || button == null) return;
        GameInterface ui = GameInterface.Instance;
        if (ui.elementSelectedByTutorial is { } focus)
        {
            if (!ReferenceEquals(focus, button)) return;
            ui.HideTutorialHighlight();
        }
        SideBarState state = _state.Value;
        foreach (QRWElement child in ((QRWContainer)element!).Children.ToList())
        {
            if (ReferenceEquals(child, button)) LookSelected(ui, child);
            else if (!ReferenceEquals(child, state.selector)) LookPlain(ui, child);
        }
    }

    private static void LookSelected(GameInterface ui, QRWElement tab)
    {
        // The element's width, which each layout pass gives the widget, so the next pass keeps the tween's.
        Tweens.Kill(WidthTweenId(tab));
        Tweens.Float(tab.Width, SelectedWidth, WidthSeconds, width => UIUtils.SetWidth(tab, width))
            .SetId(WidthTweenId(tab)).SetTarget(tab.UIGameObject);
        UIUtils.SetColor(tab, SelectedColor);
        if (tab.FindChild(Caption, true) is { } caption) caption.Visible = true;
        if (tab.FindChild(Icon, true) is { } icon)
        {
            UIUtils.SetY(icon, IconLift);
            ui.FlyHoverAnimation(icon, HoverDistance);
        }
        UIUtils.SetX(tab, SelectedX);
        UIUtils.SetSprite(tab, UI_Main_MainMenu_Container1.MainMenuAtlas, SelectedSprite);
    }

    private static WidthTween WidthTweenId(QRWElement tab) => new(tab);

    // A tab's width tween, told apart from the tweens that target its object.
    private readonly record struct WidthTween(QRWElement Tab);

    private static void LookPlain(GameInterface ui, QRWElement tab)
    {
        if (tab.FindChild(Caption, true) is { } caption) caption.Visible = false;
        // A tab left while still widening stops there, or its tween would widen it again.
        Tweens.Kill(WidthTweenId(tab));
        UIUtils.SetWidth(tab, OtherWidth);
        UIUtils.SetColor(tab, OtherColor);
        UIUtils.SetSprite(tab, UI_Main_MainMenu_Container1.MainMenuAtlas, OtherSprite);
        if (tab.FindChild(Icon, true) is { } icon)
        {
            UIUtils.SetY(icon, 0f);
            ui.StopFlyHoverAnimation(icon);
        }
        UIUtils.SetX(tab, OtherX);
    }
}
