/*
 * Dims the edit button on init for everyone but the leader, then decides each tap by reading the
 * role again. The opacity is only a look here, so a role gained after init works at once, though
 * the button stays dim.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>Editing the club, for its leader only.</summary>
[QuorScriptClass]
public static class UI_Main_ClubAdmin_ClubJoin1_ScrollArea2_PlayerActivity2_Container1_Button1
{
    public const string OnlyForLeader = "Only for Leader";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender != null
            && (ClubManager.Instance.clubModel == null
                || UI_Main_ClubAdmin_ClubJoin1.OwnRole() != ClubModel.LeaderRank))
        {
            sender.Opacity = UI_Main_ClubAdmin_ClubJoin1.Dimmed;
        }
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        // Without a club or a member record the role is null, which never equals the leader's
        // rank, so the tap ends in the quick text.
        if (UI_Main_ClubAdmin_ClubJoin1.OwnRole() == ClubModel.LeaderRank) ClubScreens.Show(ClubScreens.EditClub, null);
        else GameInterface.Instance.DisplayQuickTextOnElement(sender, OnlyForLeader, 0f, 0f);
    }
}
