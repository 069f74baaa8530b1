/*
 * Closes the confirmation by the same name the leave button opened it with, and does not touch the
 * club, so the player stays a member.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Cancels: the confirmation closes.</summary>
[QuorScriptClass]
public static class UI_Main_ConfirmLeaveClub_Container1_Reward_Container5
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        UIManager.CloseScreen(UI_Main_ClubMembers_ClubJoin1_OptionContainer_LeaveButton.ConfirmWindow);
}
