/*
 * Shows the followers board in the leaderboard window's score zone. Unlike the other two tabs, a
 * click builds its own LeaderBoardPreview, so the window's DataContext stays the season preview
 * that the players and clubs tabs pick up again later. The holder is filled first through
 * DisplayCategory, then the new preview is given the zone, category and type, and last the three
 * tabs are tinted again.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using static Zarn.Social.LeaderBoardInterface;

namespace Zarn.Screens;

/// <summary>The influencers tab: the most followed players, on a preview of its own not bound to the window.
/// </summary>
[QuorScriptClass]
public static class UI_Main_Leaderboards_Container1_Window_InfluencerTypeButton
{
    public const string Id = "InfluencerTypeButton";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => UpdateState(element);

    public static void UpdateState(QRWElement? element) =>
        LeaderboardTabs.TintTab(element, LeaderBoardInterface.Instance.currentType == LeaderBoardType.INFLUENCERS);

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        UI_Main_Leaderboards_Container1.FirstChild(element.RootWindow)?.CallFunction(
            nameof(UI_Main_Leaderboards_Container1.DisplayCategory),
            [UI_Main_Leaderboards_Container1.RankingInfluencers]);
        // DisplayCategory has just registered the score zone with the bound preview, if there is
        // one; this preview registers the same zone after it.
        var preview = new LeaderBoardPreview(SocialManager.FollowersBoard);
        preview.RegisterScoreZone(UI_Main_Leaderboards_Container1.Zone(element),
            UI_Main_Leaderboards_Container1.RowWindow, null);
        preview.ChangeCategory(LeaderBoardCategory.TOP);
        preview.ChangeType(LeaderBoardType.INFLUENCERS);
        UpdateState(element);
        LeaderboardTabs.Refresh(element, UI_Main_Leaderboards_Container1_Window_PlayerTypeButton.Id,
            UI_Main_Leaderboards_Container1_Window_ClubTypeButton.Id);
    }
}
