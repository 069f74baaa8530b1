using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The battle analysis "BattleAnalysis": a pop-up over the menus bound to one past battle record. Three buttons
/// choose the page created in "Holder" (timeline, units or score); the chosen button shows white, the others grey.
/// It opens on the units page.
/// </summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysis_Container1
{
    public const string Window = "BattleAnalysis";
    public const int Layer = 502;

    public const string Timeline = "Timeline";
    public const string Units = "Units";
    public const string Score = "Score";
    public const string WindowPanel = "Window";
    public const string Holder = "Holder";

    public const string SelectedColor = "FFFFFF";
    public const string UnselectedColor = "9AA8BA";
    public const string SelectCategoryCall = nameof(SelectCategory);

    /// <summary>Where the panel slides in from, and to.</summary>
    public const float SlideFromY = -300f, SlideToY = 6f, SlideSeconds = 0.5f;

    private static readonly (string Category, string Page)[] Pages =
    [
        (Timeline, UI_Main_BattleAnalysisTimeline_ScrollArea1.Window),
        (Units, UI_Main_BattleAnalysisUnits_Container1.Window),
        (Score, UI_Main_BattleAnalysisScore_ScrollArea1.Window),
    ];

    private static readonly WorldLocal<State> _state = new(static () => new State());

    private static State S => _state.Value;

    /// <summary>The category shown, or none before the first.</summary>
    public static string? currentCategory => S.currentCategory;

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender == null) return;
        State s = S;
        s.currentCategory = null;
        s.selectButton = [sender.FindChild(Timeline, true), sender.FindChild(Units, true), sender.FindChild(Score, true)];
        s.numberOfBar = 0;
        if (sender.FindChild(WindowPanel, true) is { } panel) UIAnimation.TweenY(panel, SlideFromY, SlideToY, SlideSeconds);
        if (UIManager.Get(UI_Main_MainMenu_Container1.MenuWindow) is { ChildrenCount: > 0 } menu)
        {
            menu.FindChild(0).CallFunction(nameof(UI_Main_MainMenu_Container1.RegisterPopUp), [window]);
        }
    }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) =>
        sender?.CallFunction(SelectCategoryCall, [Units]);

    /// <summary>
    /// Shows the category's page bound to the screen's battle record; the shown category again does nothing, and
    /// one that names no page greys every button and keeps the page.
    /// </summary>
    public static void SelectCategory(QRWElement? sender, string? category)
    {
        if (sender == null) return;
        State s = S;
        if (category == s.currentCategory) return;
        s.currentCategory = category;
        QRWElement? button = null;
        foreach ((string name, string page) in Pages)
        {
            if (name != category) continue;
            button = sender.FindChild(name, true);
            QRWElement? holder = UIUtils.FindChild(sender, Holder);
            UIUtils.ClearContainer(holder);
            UIUtils.CreateElement(holder, page, sender.DataContext, -1);
            // A page's scroll area brings a clipping panel of its own, which is numbered only with the open windows'
            // panels: until then it would draw under the menus.
            QRWWindowManager.Instance?.RefreshDepth();
        }
        sender.CallFunction(nameof(UpdateSelectButton), [button]);
    }

    public static void UpdateSelectButton(QRWElement? sender, QRWElement? selected)
    {
        if (sender == null) return;
        foreach (QRWElement? button in S.selectButton)
        {
            sender.CallFunction(nameof(IsSelected), [button, button != null && ReferenceEquals(button, selected)]);
        }
    }

    public static void IsSelected(QRWElement? sender, QRWElement? button, bool selected)
    {
        if (button == null) return;
        Log.Trace("Button " + button.Id + " " + (selected ? "True" : "False"));
        UIUtils.SetColor(button, selected ? SelectedColor : UnselectedColor);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window)
    {
    }

    private sealed class State
    {
        public string? currentCategory;
        public QRWElement?[] selectButton = [];
        public int numberOfBar;
    }
}
