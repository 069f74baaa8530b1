/*
 * Fills the shared parts of a club member row, finding each child element by the ids declared
 * here. ShowCommon writes the name, flag, last connection and donations, and hands the Leader
 * child to ShowRole. ScoreText only formats, and OpenProfile reads the member back from the row's
 * DataContext, so the row must already be bound to a ClubMemberModel. No state is kept between
 * calls.
 */
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>What the two member rows draw alike: role, score, last connection, donations and the profile tap.</summary>
public static class ClubMemberRows
{
    public const string PlayerName = "PlayerName";
    public const string Rank = "Rank";
    public const string Flag = "Flag";
    public const string PlayerLevel = "PlayerLevel";
    public const string Score = "Score";
    public const string LastConnection = "LastConnection";
    public const string Leader = "Leader";
    public const string FirstIndicator = "FirstIndicator";
    public const string Background = "BG";
    public const string DonationContainer = "DonationContainer";
    public const string DonationLabel = "DonationLabel";
    public const string NewLabel = "NewLabel";
    public const string LeaderKey = "MainMenu.Leader";
    public const string CoLeaderKey = "MainMenu.Co-Leader";
    public const string DonationsKey = "MainMenu.xxDonations";

    /// <summary>
    /// Zero becomes a dash; other values are grouped by the current culture, so 1234567 reads
    /// 1,234,567 in US English.
    /// </summary>
    public static string ScoreText(int score) =>
        score == 0 ? "-" : ClubRows.Number(ClubScreens.ScoreFormat, score);

    /// <summary>The badge of a leader or co-leader; hidden for a member.</summary>
    public static void ShowRole(QRWElement? label, ClubMemberModel member)
    {
        if (label == null) return;
        ClubModel? club = member.clubModel;
        // The group's own record of the member supplies the id first; the profile's id is used
        // only when that gives null.
        string? id = member.playerGroupMember?.ProfileId ?? member.profile?.profileID;
        // Comparing with true makes a missing club count as no role. Leader is tested first, so it
        // wins if both tests would pass.
        string? key = club?.IsGroupLeader(id) == true ? LeaderKey
            : club?.IsGroupCoLeader(id) == true ? CoLeaderKey : null;
        // Set on both outcomes, so an element bound again to a plain member loses an earlier
        // badge.
        label.Visible = key != null;
        if (key != null) UIUtils.SetTextSimple(label, ClubRows.Text(key));
    }

    public static void ShowCommon(QRWElement sender, ClubMemberModel member, ProfileModel profile)
    {
        UIUtils.SetForeignText(UIUtils.FindChild(sender, PlayerName), profile.userName);
        ClubRows.ShowFlag(UIUtils.FindChild(sender, Flag), profile.countryCode);
        UIUtils.SetTextSimple(UIUtils.FindChild(sender, LastConnection), ClubRows.SinceLastConnection(profile));
        ShowRole(UIUtils.FindChild(sender, Leader), member);
        QRWElement? donations = UIUtils.FindChild(sender, DonationContainer);
        // Hidden below one donation; the label's text is then left alone, since its container does
        // not show.
        if (donations != null) donations.Visible = profile.clubDonation >= 1;
        if (profile.clubDonation >= 1)
        {
            UIUtils.SetTextSimple(UIUtils.FindChild(sender, DonationLabel), string.Format(
                System.Globalization.CultureInfo.CurrentCulture, ClubRows.Text(DonationsKey), profile.clubDonation));
        }
    }

    /// <summary>The member's profile on a screen of its own, unless the profile stands for no one.</summary>
    public static void OpenProfile(QRWElement? sender, string window, int layer)
    {
        // A missing sender, another kind of context, a null profile or an unavailable identity
        // ends the tap without switching screens.
        if (sender?.DataContext is not ClubMemberModel { profile: { identityIsNotAvailable: false } profile }) return;
        UIManager.SwitchScreen(window, layer)?.FindChild(0)?.BindData(profile);
    }
}
