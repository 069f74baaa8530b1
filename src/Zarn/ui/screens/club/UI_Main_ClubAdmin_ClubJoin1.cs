using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// The admin screen of the player's club: the members by activity, the club goal, editing the club and
/// kicking the inactive members.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ClubAdmin_ClubJoin1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null || ClubManager.Instance.clubModel is not { } club) return;
        UIUtils.FindChild(sender, "InactiveContainer")?.BindData(club.GetAllInactiveUsers());
        UIUtils.FindChild(sender, "ActiveContainer")?.BindData(club.GetAllActiveUsers());
        UIUtils.FindChild(sender, "SleepingContainer")?.BindData(club.GetAllSleepingUsers());
        UIUtils.FindChild(sender, "VeryActiveContainer")?.BindData(club.GetAllVeryActiveUsers());
        UIUtils.SetTextSimple(UIUtils.FindChild(sender, ClubRows.MemberLabel),
            ClubRows.Number(ClubScreens.MembersFormat, ClubScreens.MemberCount(club)));
    }

    /// <summary>The player's own role in his club, or none.</summary>
    public static int? OwnRole() =>
        ClubManager.Instance.clubModel?.GetPlayerGroupMember(ClubScreens.OwnId())?.Rank;

    public const float Dimmed = 0.2f;
}
