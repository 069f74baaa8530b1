using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>What every tab of the side bar does when selected: its cue, its page, then the selected look.</summary>
internal static class TabButtons
{
    public const string SelectFunction = "Select";
    public const string IconId = "ButtonIcon";

    public static void Select(QRWElement? button, bool isSelected, string page, string cue)
    {
        if (button == null || !isSelected) return;
        ScreenShell.Play(cue);
        UI_Main_MainMenu_Container1.Pager()
            ?.CallFunction(nameof(UI_Main_MainMenu_Container1.SelectCategory), [page, 0, 0]);
        button.Parent?.CallFunction(nameof(UI_Main_TopLayer_Container1_SiderBar.SelectButton), [button]);
    }
}
