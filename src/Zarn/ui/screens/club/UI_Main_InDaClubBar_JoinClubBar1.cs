using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The in-club bar: the player's club emblem, name, score and world rank, the new-member count on the member
/// button, and the admin button for a leader or co-leader with its badge.
/// </summary>
[QuorScriptClass]
public static class UI_Main_InDaClubBar_JoinClubBar1
{
    public const string IconContainer = "ClubIconContainer";
    public const string ClubName = "ClubName";
    public const string Score = "Score";
    public const string RankLabel = "RankLabel";
    public const string NewLabel = "NewLabel";
    public const string NewFormat = "{0} NEW";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        ClubManager clubs = ClubManager.Instance;
        if (sender == null || clubs.clubModel is not { } club) return;
        if (UIUtils.FindChild(sender, IconContainer) is { } icon) clubs.DrawClubIconOnElement(club, icon);
        UIUtils.SetForeignText(UIUtils.FindChild(sender, ClubName), club.name);
        if (UIUtils.FindChild(sender, Score) is { } score) club.RegisterClubScoreLabel(score);
        if (UIUtils.FindChild(sender, RankLabel) is { } rank) club.RegisterRankLabel(rank);
        int fresh = club.GetNumberOfNewMembers();
        if (fresh > 0)
        {
            QRWElement? label = UIUtils.FindChild(sender, ClubBarButtons.MemberButton)?.FindChild(NewLabel, true);
            UIUtils.SetTextSimple(label, ScreenTexts.Format(NewFormat, fresh));
        }
        RefreshData(sender);
    }

    /// <summary>The admin button for the club's leader and co-leaders only, with their actions' count.</summary>
    public static void RefreshData(QRWElement? sender)
    {
        if (sender == null || UIUtils.FindChild(sender, ClubBarButtons.AdminButton) is not { } admin) return;
        ClubModel? club = ClubManager.Instance.clubModel;
        string? me = ClubScreens.OwnId();
        bool isAdmin = club != null && (club.IsGroupLeader(me) || club.IsGroupCoLeader(me));
        admin.Visible = isAdmin;
        if (isAdmin) GameInterface.Instance.DisplayNotifications(admin, club!.GetNumberOfAdminNotif());
    }
}
