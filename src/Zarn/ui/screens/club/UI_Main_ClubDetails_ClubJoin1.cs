using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// A club's details: description, requirement, score, members and flag, its member list, a join button when
/// the rules seem to allow a join, and a report button. The join is checked again by the club model and the
/// backend; the button only saves a tap that would be refused.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ClubDetails_ClubJoin1
{
    public const string JoinButton = "JoinButton";
    public const string ReportButton = "ReportButton";
    public const string MinTrophiesLabel = "MinTrophiesLabel";
    public const string ClubDescription = "ClubDescription";
    public const string MemberZone = "MemberZone";
    public const string RequiredTrophiesKey = "MainMenu.RequiredTrophies";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null) return;
        QRWElement? join = UIUtils.FindChild(sender, JoinButton);
        UIUtils.FindChild(sender, ReportButton)?.BindData(data);
        if (data is not ClubModel club)
        {
            if (join != null) join.Visible = false;
            return;
        }
        if (join != null)
        {
            join.Visible = MayJoin(club);
            if (join.Visible) join.BindData(club);
        }
        int trophies = User.Instance?.trophies ?? 0;
        QRWElement? floor = UIUtils.FindChild(sender, MinTrophiesLabel);
        if (floor != null) floor.Visible = trophies < club.minTrophies;
        if (trophies < club.minTrophies)
        {
            UIUtils.SetTextSimple(floor, ClubRows.Text(RequiredTrophiesKey) + " [FFFF00]"
                + ClubRows.Number(ClubScreens.NumberFormat, club.minTrophies));
        }
        UIUtils.SetForeignText(UIUtils.FindChild(sender, ClubDescription), club.description);
        ClubRows.DrawClub(sender, club, false);
        if (UIUtils.FindChild(sender, MemberZone) is QRWScrollArea zone) club.RegisterClubMemberZone(zone);
    }

    /// <summary>Not the player's own club, room for him, his trophies at the floor, and public or invited.</summary>
    public static bool MayJoin(ClubModel club)
    {
        ClubManager clubs = ClubManager.Instance;
        string? id = club.playerGroup?.GroupId;
        if (id != null && id == clubs.playerGroupID) return false;
        if (ClubScreens.MemberCount(club) > ClubModel.MaxMembers - 1) return false;
        if ((User.Instance?.trophies ?? 0) < club.minTrophies) return false;
        return club.isPublic || clubs.IsInvitedToClubByFriend(id);
    }
}
