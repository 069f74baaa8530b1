/*
 * Draws the compact member row when data is bound and opens the player window on a tap. Level,
 * score and portrait are set here, and ShowCommon draws the parts shared with the full row. The
 * member's displayCustomValue decides which number stands in the score column.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>A compact member row: name, flag, level, score or contribution, last connection, role, donations.</summary>
[QuorScriptClass]
public static class UI_Main_ClubMemberMini_LeaderboardEntry1
{
    public const string ProfilePicture = "ProfilePicture";
    public const string PlayerWindow = "PlayerInfos";
    public const int PlayerLayer = 502;
    public const string LevelText = "Level {0}";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        // Without a profile nothing is drawn or registered, and the row keeps what it showed
        // before.
        if (sender == null || data is not ClubMemberModel { profile: { } profile } member) return;
        UIUtils.SetTextSimple(UIUtils.FindChild(sender, ClubMemberRows.PlayerLevel),
            ScreenTexts.Format(LevelText, profile.level));
        // With a score of 1200 and a customValue of 35, TROPHY_CONTRIBUTION shows 35 and other
        // settings show 1200; with a score of 0, both show a dash.
        int shown = member.displayCustomValue == ClubMemberModel.CustomValueDisplay.TROPHY_CONTRIBUTION
            ? member.customValue : member.score;
        // A member without a score shows none, whatever his contribution.
        UIUtils.SetTextSimple(UIUtils.FindChild(sender, ClubMemberRows.Score),
            member.score == 0 ? "-" : ClubRows.Number(ClubScreens.ScoreFormat, shown));
        ClubMemberRows.ShowCommon(sender, member, profile);
        profile.RegisterAvatar(UIUtils.FindChild(sender, ProfilePicture));
        member.RegisterMemberCard(sender);
    }

    /// <summary>
    /// Opens through the same helper as the full row, but with another window and with 502 where
    /// that row passes 0.
    /// </summary>
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ClubMemberRows.OpenProfile(sender, PlayerWindow, PlayerLayer);
}
