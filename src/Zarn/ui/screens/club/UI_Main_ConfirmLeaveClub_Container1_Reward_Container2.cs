using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Confirms: the confirmation closes and the player leaves his club.</summary>
[QuorScriptClass]
public static class UI_Main_ConfirmLeaveClub_Container1_Reward_Container2
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        UIManager.CloseScreen(UI_Main_ClubMembers_ClubJoin1_OptionContainer_LeaveButton.ConfirmWindow);
        ClubManager.Instance.clubModel?.LeaveClub();
    }
}
