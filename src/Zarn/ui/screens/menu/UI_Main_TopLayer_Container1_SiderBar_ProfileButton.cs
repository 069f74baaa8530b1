/*
 * Passes the profile tab's selection on to the shared TabButtons code, supplying its page and the
 * name "UI_SelectMenuEvent".
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The profile tab.</summary>
[QuorScriptClass]
public static class UI_Main_TopLayer_Container1_SiderBar_ProfileButton
{
    public static void Select(QRWElement? element, bool isSelected) =>
        TabButtons.Select(element, isSelected, UI_Main_MainMenu_Container1.ProfilePage, "UI_SelectMenuEvent");
}
