using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The debug menu's menu rebuild: every screen closed, then the menu's background and the menu.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_Button8
{
    public const string Background = "MainMenuBG";
    public const string Menu = "MainMenu";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        UIManager.CloseAll();
        UIManager.OpenScreen(Background, -2);
        UIManager.OpenScreen(Menu, 0);
    }
}
