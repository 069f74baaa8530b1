/*
 * Selects the friend list through FanBaseTabs and tints the tab, both by the same Category, so the
 * two must keep sharing that constant.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The friend list tab.</summary>
[QuorScriptClass]
public static class UI_Main_FanBaseMenu_Container1_Window_FriendButton
{
    public const string Id = "FriendButton";
    public const string Category = UI_Main_FanBaseMenu_Container1.FriendsList;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => UpdateState(element);

    public static void UpdateState(QRWElement? element) => FanBaseTabs.Tint(element, Category);

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        // The page needs no binding here: its own OnInit handlers fill it.
        FanBaseTabs.Select(element, Category);
        ScreenShell.Play(FanBaseTabs.SelectSound);
    }
}
