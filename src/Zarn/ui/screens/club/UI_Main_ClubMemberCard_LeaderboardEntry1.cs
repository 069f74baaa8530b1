/*
 * Draws one member into a row of the full list when data is bound, and opens the member's profile
 * on a tap. ClubMemberRows supplies the element names, and its ShowCommon draws what this row has
 * in common with the compact one. The new mark, portrait, rank, level, score, podium mark and row
 * colour are set here.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// A member's row of the member list: new mark, portrait, name, place, flag, level, score, last connection,
/// role, podium colour, the player's own row picked out, and donations.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ClubMemberCard_LeaderboardEntry1
{
    public const string Portrait = "Portrait";
    public const string ProfileWindow = "ProfileInfos";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        // The pattern asks for a profile too, so a member without one leaves the row untouched and
        // unregistered.
        if (sender == null || data is not ClubMemberModel { profile: { } profile } member) return;
        if (UIUtils.FindChild(sender, ClubMemberRows.NewLabel) is { } fresh) fresh.Visible = profile.IsNewInClub();
        profile.RegisterAvatar(UIUtils.FindChild(sender, Portrait));
        UIUtils.SetTextSimple(UIUtils.FindChild(sender, ClubMemberRows.Rank), member.rank.ToString(
            System.Globalization.CultureInfo.CurrentCulture));
        // Shown one above the stored level, so a stored 0 reads 1 and a stored 9 reads 10.
        UIUtils.SetTextSimple(UIUtils.FindChild(sender, ClubMemberRows.PlayerLevel), (profile.level + 1).ToString(
            System.Globalization.CultureInfo.CurrentCulture));
        UIUtils.SetTextSimple(UIUtils.FindChild(sender, ClubMemberRows.Score), ClubMemberRows.ScoreText(member.score));
        ClubMemberRows.ShowCommon(sender, member, profile);
        if (UIUtils.FindChild(sender, ClubMemberRows.FirstIndicator) is { } indicator)
        {
            // Ranks 1, 2 and 3 show the mark and rank 4 hides it.
            indicator.Visible = member.rank < 4;
            UIUtils.SetColor(indicator, ClubRows.PlaceColor(member.rank));
        }
        // The null test keeps a member without an ID from passing as the player when the player's
        // own ID is null as well.
        bool own = profile.profileID != null && profile.profileID == ClubScreens.OwnId();
        // Both cases set a colour, so a row bound again to another member loses the player's
        // highlight.
        UIUtils.SetColor(UIUtils.FindChild(sender, ClubMemberRows.Background),
            own ? ClubRows.OwnRow : ClubRows.OtherRow);
        member.RegisterMemberCard(sender);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ClubMemberRows.OpenProfile(sender, ProfileWindow, 0);
}
