/*
 * Draws the member list from the ClubModel bound to it. The description and count are written
 * here, while the scroll area is handed to the club, which takes on the members' rows.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The club's member list: its description, its member count and the members' rows.</summary>
[QuorScriptClass]
public static class UI_Main_ClubMembers_ClubJoin1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        // Null or data of another type leaves the labels and the zone as they were.
        if (sender == null || data is not ClubModel club) return;
        UIUtils.SetForeignText(UIUtils.FindChild(sender, UI_Main_ClubDetails_ClubJoin1.ClubDescription),
            club.description);
        UIUtils.SetTextSimple(UIUtils.FindChild(sender, ClubRows.MemberLabel),
            ClubRows.Number(ClubScreens.MembersFormat, ClubScreens.MemberCount(club)));
        if (UIUtils.FindChild(sender, UI_Main_ClubDetails_ClubJoin1.MemberZone) is QRWScrollArea zone)
        {
            club.RegisterClubMemberZone(zone);
        }
    }
}
