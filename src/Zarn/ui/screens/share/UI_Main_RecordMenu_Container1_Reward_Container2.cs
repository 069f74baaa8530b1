using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Confirms: the window closes and the player leaves the club.</summary>
[QuorScriptClass]
public static class UI_Main_RecordMenu_Container1_Reward_Container2
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        UIManager.CloseScreen(ShareScreens.RecordMenu);
        ClubManager.Instance.clubModel?.LeaveClub();
    }
}
