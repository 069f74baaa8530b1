/*
 * Closes the leave-club window by name and makes no call to the club, so backing out keeps the
 * membership.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Cancels: the window closes.</summary>
[QuorScriptClass]
public static class UI_Main_RecordMenu_Container1_Reward_Container5
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        UIManager.CloseScreen(ShareScreens.RecordMenu);
}
