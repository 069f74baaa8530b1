/*
 * Boots the shipped leaderboards window over seeded boards and checks which rows, tints and flags
 * it shows. The constructor posts the scores, Open clicks the main menu's rankings button and
 * returns the window, and the tests then click tabs or categories and read the bound list through
 * Rows. Backend traffic is judged from console lines and the world's query counter, so a test can
 * tell a kept answer from a fresh fetch. Clicks only take effect as the world's clock runs, which
 * is why a Run follows each click before anything is read.
 */
using System.Collections;
using Framework.SocialManagement;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;
using Zarn.Tests.social.leaderboards;
using static Zarn.Social.LeaderBoardInterface;

namespace Zarn.Tests.ui.screens.social;

/// <summary>The shipped "Leaderboards" window over the stand-in's boards: its tabs, categories and lists.</summary>
public sealed class LeaderboardsWindowTests : LeaderboardScreenRig
{
    private static string Season => User.GetActiveSeasonTrophyPointsLeaderboardName();

    public LeaderboardsWindowTests(ShippedContent content)
        : base(content)
    {
        // The season board holds two players and its "-fr" twin only the own one, so the world
        // list (two rows) and the country list (one row) cannot be mistaken for each other. The
        // followers and club boards likewise hold one distinct row each.
        World.Post(Season, "ace", 300, "{\"u\":\"Ace\",\"c\":\"gb\"}");
        World.Post(Season, BoardWorld.Me, 200, "{\"u\":\"Me\",\"c\":\"fr\"}");
        World.Post(Season + "-fr", BoardWorld.Me, 200, "{\"u\":\"Me\",\"c\":\"fr\"}");
        World.Post(SocialManager.FollowersBoard, "ace", 40, "{\"u\":\"Ace\"}");
        World.Club("c1", "{\"name\":\"Owls\"}");
        World.Post(Season + "Clan", "c1", 900);
    }

    private QRWContainer Open()
    {
        // The button's handler is called directly. The second that follows also covers the
        // window's deferred second ask, so the counts read afterwards include it.
        UI_Main_BattleScreen_CanvasTest_OptionButtonContainer_RankingsButton.OnClick(null);
        World.Run(1);
        return UIManager.Get(UI_Main_Leaderboards_Container1.Window)!;
    }

    /// <summary>
    /// The list is untyped because its element type changes with the tab: score models for players
    /// and influencers, club models for clubs. A Cast to the wrong type throws, so stale rows from
    /// another tab fail the test.
    /// </summary>
    private static IList Rows(QRWContainer window) =>
        (IList)Part(window, UI_Main_Leaderboards_Container1.ScoreZone).DataContext!;

    /// <summary>
    /// Matching the end of the line keeps the "-fr" and "Clan" boards out of the count, since their
    /// names only begin with the season's name.
    /// </summary>
    private int SeasonFetches => World.World.Driven.Console.Lines.Count(l =>
        l.Message.EndsWith("Fetching top scores:" + Season, StringComparison.Ordinal));

    /// <summary>
    /// Counts the lines logged when a score list is bound, over the whole test and not per window.
    /// </summary>
    private int Binds => World.World.Driven.Console.Lines.Count(l =>
        l.Message.StartsWith("Score Count :", StringComparison.Ordinal));

    private static string Tint(QRWContainer window, string id) => LeaderboardEntryTests.Hex(Part(window, id));

    [Fact]
    public void OpeningAsksForTheSeasonBoardOnceAndBindsItsRowsToTheWindow()
    {
        QRWContainer window = Open();

        // The deferred second ask is served the same answer, and its rows are already on screen.
        Assert.Equal((1, 1), (SeasonFetches, Binds));
        Assert.Equal(["ace", BoardWorld.Me],
            Rows(window).Cast<LeaderBoardScoreModel>().Select(r => r.profileID));
        Assert.IsType<LeaderBoardPreview>(window.DataContext);
        // White marks the selected type button and 9AA8BA the others.
        Assert.Equal(("FFFFFF", "9AA8BA", "9AA8BA"), (Tint(window, "PlayerTypeButton"),
            Tint(window, "ClubTypeButton"), Tint(window, "InfluencerTypeButton")));
    }

    [Fact]
    public void AWindowOpenedAgainWithinTheDelayAsksNothingAndBindsItsRowsOnce()
    {
        UIManager.CloseScreen(Open());
        // Shorter than the delay after which a new visit would ask again. The query count is taken
        // after this wait, so it covers the second opening alone.
        World.Run(0.2);
        int queries = World.Queries;

        QRWContainer window = Open();

        // Nothing goes to the backend again: the rows and the active players' count are both kept.
        Assert.Equal((1, 2, 0), (SeasonFetches, Binds, World.Queries - queries));
        Assert.Equal(["ace", BoardWorld.Me], Rows(window).Cast<LeaderBoardScoreModel>().Select(r => r.profileID));
    }

    [Fact]
    public void AVisitThatEndedOnTheCountryCategoryReopensOnIt()
    {
        QRWContainer window = Open();
        Part(window, "Country").OnClick();
        World.Run(0.5);
        UIManager.CloseScreen(window);
        World.Run(0.2);

        // The window is fetched anew, because the closed one no longer stands for what is on
        // screen.
        window = Open();

        // The row comes from the country list, as "ace" is missing, yet its board ID is the plain
        // season name without "-fr".
        Assert.Equal([(BoardWorld.Me, Season)],
            Rows(window).Cast<LeaderBoardScoreModel>().Select(r => (r.profileID, r.leaderBoardID)));
        Assert.Equal(("52A9FF", "A1A1A1"), (Tint(window, "Country"), Tint(window, "World")));
        Assert.Equal("fr", ((QRWSprite)Part(window, "Flag1")).spriteName);
    }

    [Fact]
    public void TheClubTabShowsTheClubBoardAndTheInfluencerTabTheMostFollowed()
    {
        QRWContainer window = Open();

        // Goes from players to clubs, to influencers and back, so each list has to replace one of
        // another kind.
        Part(window, "ClubTypeButton").OnClick();
        World.Run(0.5);
        Assert.Equal(["Owls"], Rows(window).Cast<ClubModel>().Select(c => c.name));
        Assert.Equal(("9AA8BA", "FFFFFF"), (Tint(window, "PlayerTypeButton"), Tint(window, "ClubTypeButton")));

        Part(window, "InfluencerTypeButton").OnClick();
        World.Run(0.5);
        Assert.Equal([("ace", SocialManager.FollowersBoard)],
            Rows(window).Cast<LeaderBoardScoreModel>().Select(r => (r.profileID, r.leaderBoardID)));
        Assert.Equal(("9AA8BA", "FFFFFF"), (Tint(window, "ClubTypeButton"), Tint(window, "InfluencerTypeButton")));

        Part(window, "PlayerTypeButton").OnClick();
        World.Run(0.5);
        Assert.Equal(["ace", BoardWorld.Me], Rows(window).Cast<LeaderBoardScoreModel>().Select(r => r.profileID));
    }

    [Fact]
    public void TheRewardsCategoryLeavesThePlayerAndClubTabsUnselected()
    {
        QRWContainer window = Open();

        // Calls the container's category function by name, without going through a button.
        Part(window, "Container1").CallFunction(nameof(UI_Main_Leaderboards_Container1.DisplayCategory),
            [UI_Main_Leaderboards_Container1.Rewards]);
        World.Run(0.2);

        Assert.Equal(LeaderBoardType.LEAGUE_REWARD, LeaderBoardInterface.Instance.currentType);
        Assert.Equal(("9AA8BA", "9AA8BA"), (Tint(window, "PlayerTypeButton"), Tint(window, "ClubTypeButton")));
        Assert.NotNull(Part(window, UI_Main_Leaderboards_Container1.Holder)
            .FindChild(UI_Main_Leaderboards_Container1.RewardZone, false));
        Assert.False(Part(window, LeaderBoardPreview.LoadingSprite).Visible);
    }
}
