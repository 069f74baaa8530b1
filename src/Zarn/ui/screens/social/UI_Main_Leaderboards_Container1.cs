using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.UI;
using static Zarn.Social.LeaderBoardInterface;

namespace Zarn.Screens;

/// <summary>
/// The "Leaderboards" window: one list at a time, chosen by the type tabs and, inside the ranking zone, the world
/// and country buttons. The window's root is bound to the preview of the season board; the shared view state keeps
/// the category between visits.
/// </summary>
[QuorScriptClass]
public static class UI_Main_Leaderboards_Container1
{
    public const string Window = "Leaderboards";
    public const string Holder = "Holder";
    public const string ScoreZone = "ScoreZone";
    public const string RowWindow = "LeaderboardEntry";
    public const string RankingZone = "LeaderboardRankingZone";
    public const string RewardZone = "LeaderboardRewardZone";
    public const string ClubDetails = "ClubDetails";
    public const string TotalActiveNumber = "TotalActiveNumber";
    public const string RankingPlayers = "rankingPlayers";
    public const string ClubRankings = "clubRankings";
    public const string RankingInfluencers = "rankingInfluencers";
    public const string Rewards = "rewards";
    public const int ScoreDelayFrames = 3;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        LeaderBoardInterface.Instance.currentType = LeaderBoardType.PLAYERS;
        // The season's rows are asked for before anything else is drawn, so the request is under way meanwhile:
        // the previews made below wait for its answer (or take the one kept) rather than asking again.
        new LeaderBoardPreview(User.GetActiveSeasonTrophyPointsLeaderboardName()).FetchTopScore();
        GameInterface.Instance.HideAll(true);
        MenuPager.ShowSponsorWall();
        DisplayCategory(element, RankingPlayers);
        ScriptUtils.CallDelayedFrames(ScoreDelayFrames, () =>
        {
            if (!element.IsDestroyed) element.CallFunction(nameof(DisplayScore), []);
        });
    }

    public static void OnActivated(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.HideAll(true);

    public static void OnDestroy(QRWElement? element, QRWContainer? window = null)
    {
        GameInterface.Instance.HideAll(false);
        MenuPager.RevertToPreviousBG();
    }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) { }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }

    /// <summary>Shows the zone of the category in the holder and points the bound preview at the score zone.
    /// </summary>
    public static void DisplayCategory(QRWElement? element, string? category)
    {
        if (element == null) return;
        Log.Trace("category:" + category);
        QRWElement? root = element.RootWindow;
        LeaderBoardPreview? preview = Preview(element);
        QRWElement? holder = element.FindChild(Holder, true);
        switch (category)
        {
            case RankingInfluencers:
                UIUtils.CreateElement(RankingZone, holder, true, false);
                preview?.RegisterScoreZone(Zone(element), RowWindow, null);
                break;
            case ClubRankings:
                UIUtils.CreateElement(RankingZone, holder, true, false);
                break;
            case RankingPlayers:
                UIUtils.CreateElement(RankingZone, holder, true, false);
                if (preview == null)
                {
                    FirstChild(root)?.CallFunction(nameof(DisplayScore), []);
                    break;
                }
                preview.RegisterScoreZone(Zone(element), RowWindow, null);
                preview.ChangeType(LeaderBoardType.PLAYERS);
                root?.FindChild(UI_Main_Leaderboards_Container1_Window_ClubTypeButton.Id, true)
                    ?.CallFunction(nameof(UI_Main_Leaderboards_Container1_Window_PlayerTypeButton.UpdateState), []);
                SocialManager.Instance.RegisterActivePlayersLabel(element.FindChild(TotalActiveNumber, true));
                break;
            case Rewards:
                UIUtils.CreateElement(RewardZone, holder, true, false);
                LeaderBoardInterface.Instance.currentType = LeaderBoardType.LEAGUE_REWARD;
                if (root?.FindChild(LeaderBoardPreview.LoadingSprite, true) is { } loading) loading.Visible = false;
                foreach (string tab in new[]
                         {
                             UI_Main_Leaderboards_Container1_Window_PlayerTypeButton.Id,
                             UI_Main_Leaderboards_Container1_Window_ClubTypeButton.Id,
                         })
                {
                    root?.FindChild(tab, true)?.CallFunction(
                        nameof(UI_Main_Leaderboards_Container1_Window_PlayerTypeButton.UpdateState), []);
                }
                break;
        }
        element.Set("category", category);
        Log.Trace("category;" + category);
    }

    /// <summary>A new preview of the season board bound to the window, fetching into the score zone.</summary>
    public static void DisplayScore(QRWElement? element)
    {
        if (element == null) return;
        var preview = new LeaderBoardPreview(User.GetActiveSeasonTrophyPointsLeaderboardName());
        element.RootWindow?.BindData(preview);
        preview.RegisterScoreZone(Zone(element), RowWindow, null);
        preview.FetchTopScore();
        if (LeaderBoardInterface.Instance.currentType == LeaderBoardType.CLUB
            && element.FindChild(TotalActiveNumber, true) is { } label)
        {
            ClubManager.Instance.RegisterActiveClubLabel(label);
        }
    }

    public static void DisplayReward(QRWElement? element)
    {
        QRWElement? root = element?.RootWindow;
        root?.FindChild("LeagueRewardButton", true)?.CallEvent("OnClick", [root]);
    }

    /// <summary>The club's details in the holder; joining from here is for cheat builds only.</summary>
    public static void DisplayClubDetails(QRWElement? element, ClubModel? model)
    {
        QRWElement? holder = element?.FindChild(Holder, true);
        if (UIUtils.CreateElement(ClubDetails, holder, true, false) is not { } details) return;
        details.BindData(model);
        if (details.FindChild("JoinButton", true) is { } join) join.Visible = Zarn.Debug.Options.CheatsAllowed;
    }

    /// <summary>The preview the window is bound to, if any.</summary>
    public static LeaderBoardPreview? Preview(QRWElement? element) =>
        element?.RootWindow?.DataContext as LeaderBoardPreview;

    /// <summary>The window's first element, the one this script serves.</summary>
    internal static QRWElement? FirstChild(QRWElement? root) =>
        root is QRWContainer { Children.Count: > 0 } container ? container.Children[0] : null;

    internal static QRWScrollArea? Zone(QRWElement element) =>
        element.RootWindow?.FindChild(ScoreZone, true) as QRWScrollArea;
}
