/*
 * Leaves the card choice without requesting a donation, by showing the chat category with the
 * player's current club, passed on even when it is null.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Back to the chat, asking nothing.</summary>
[QuorScriptClass]
public static class UI_Main_ClubSelectDonation_ClubJoin1_BG1_LeaveButton1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ClubScreens.Show(ClubScreens.Chat, ClubManager.Instance.clubModel);
}
