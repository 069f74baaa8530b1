using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Shares the cinematic with the player's club; grey and idle outside a club.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeShareOn_Container1_Reward_Container6
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        PhotoShareScreen.SetClubFace(sender, ClubManager.Instance.clubModel != null);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        PhotoShareScreen.ShareWithClub(sender, static (rig, message, title) => rig.ShareOnWithClub(message, title));
}
