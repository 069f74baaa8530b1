/*
 * Checks how a trophy change moves the arena, queues a pop-up and posts scores, how a season is
 * dated, counted and ended, and how the social value is scored and posted. The constructor
 * installs _user as the player and fills the singletons that the game code reads, so the tests act
 * on _user and then look at those singletons. Where the date matters, SetGameTime comes before the
 * action, because season names and board names are taken from game time. Handlers on GameInterface
 * collect the animations and refreshes, and _world.Ran lists the scripts that were run.
 */
using Framework.Core;
using TimeLength = Framework.Data.TimeLength;
using TimeUnit = Framework.Data.TimeUnit;
using Framework.Save;
using QuorData;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Tests.game.trophies;

/// <summary>Trophies, seasons and the social value of the player record, on a driven clock.</summary>
public sealed class UserSeasonTests : IDisposable
{
    private readonly ProgressionWorld _world = new();
    private readonly User _user = new();
    private readonly List<(int From, int Change)> _animations = new();
    private readonly List<string> _refreshed = new();

    public UserSeasonTests()
    {
        GameLogicProvider.Instance.Install(_user);
        _user.allVideoShared = new ObservableList<string>();
        _user.allReviews = new ObservableList<Dictionary<string, string>>();
        // An arena's level is its place in this list: 200 trophies reach level 1 and 500 reach
        // level 2.
        _world.Arenas.UpdateData(new[] { 0, 150, 400 }
            .Select((t, i) => new ArenaData { ID = "arena" + i, trophies = t }).ToList());
        _world.PopUps.UpdateData(new List<PopUpData> { new() { ID = "ArenaUp", popUpScript = "@arena" } });
        _world.General.UpdateData(new List<GeneralGameData>
        {
            new()
            {
                // A season period is 4 weeks, or 28 days, counted from a reference date. That date
                // is read through an A/B test with one group range, 0 to 1000000, so the player
                // gets this value.
                ID = "Main", endOfSeasonScript = "@endOfSeason",
                seasonPeriodicity = new TimeLength { unit = TimeUnit.WEEKS, length = 4 },
                seasonReferenceDateAsString = new ABTestingData { ID = "seasonRef", values =
                    [new ABTestingValue { randomGroup = new IntInterval { min = 0, max = 1000000 },
                        stringValue = "01/01/2024 00:00:00" }] },
            },
        });
        GameInterface.Instance.TrophiesAnimated += (from, change) => _animations.Add((from, change));
        GameInterface.Instance.ResourceRefreshed += name => _refreshed.Add(name);
        // The flag adds a second, country board to each post, named with the flag in lower case,
        // as in -fr.
        _user.customFlag = "FR";
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Moves the clock by the distance from the present game time to the wanted one, so the result
    /// does not depend on where the clock stood.
    /// </summary>
    private void SetGameTime(DateTime utc) => _world.Driven.Clock.Advance(utc - _world.Driven.Trusted.Now());

    private string[] Pending => PopUpManager.Instance.allPopUp!.Select(p => p.RefId!).ToArray();

    /// <summary>
    /// 30 - 50 stops at 0, and the animation starts from the result minus the change, 0 + 50 = 50.
    /// Going from 100 to 200 crosses the arena line at 150 and queues the pop-up; going from 200 to
    /// 100 crosses it downwards, which refreshes the arena but queues nothing.
    /// </summary>
    [Theory]
    [InlineData(30, -50, 0, 50, false)]
    [InlineData(100, 100, 200, 100, true)]
    [InlineData(200, -100, 100, 200, true)]
    public void TrophiesClampMoveTheArenaAndArePosted(int start, int change, int after, int animFrom, bool arenaMoved)
    {
        SetGameTime(new DateTime(2024, 12, 15, 10, 0, 0));
        _user.trophies = start;
        _user.arenaLevel = ArenaDataManager.Instance!.GetArenaLevel(start);
        // A leftover that the change has to clear to 0.
        _user.pendingTrophies = 7;

        _user.AddTrophies(change, 0f);

        Assert.Equal((after, 0), (_user.trophies, _user.pendingTrophies));
        // This holds even after the fall from 200 to 100, because setting trophies directly does
        // not raise the peak.
        Assert.Equal(after, _user.highestTrophiesPoint);
        Assert.Equal([(animFrom, change)], _animations);
        Assert.Equal(arenaMoved, _refreshed.Contains("arena"));
        Assert.Equal(change > 0 && arenaMoved ? ["ArenaUp"] : [], Pending);
        Assert.Equal([("trophyPoints-2024-12", after, null), ("trophyPoints-2024-12-fr", after, (string?)null)],
            SocialManager.Instance.postedScores);
    }

    [Fact]
    public void TwoRisesQueueTheArenaPopUpOnce()
    {
        // 200 passes the line at 150 and 500 the one at 400. The second rise finds the pop-up
        // already queued and adds no other.
        _user.AddTrophies(200, 0f);
        _user.AddTrophies(300, 0f);

        Assert.Equal(2, _user.arenaLevel);
        Assert.Equal(["ArenaUp"], Pending);
    }

    [Fact]
    public void AClubPostsTheScoreOfItsLastDownloadOnceItHasOneAndThePlayersEntryTakesHisTrophies()
    {
        SetGameTime(new DateTime(2024, 12, 15, 10, 0, 0));
        Zarn.Tests.online.TestOnline.Core("me");
        ClubManager clubs = ClubManager.Instance;
        var club = new ClubModel("club1");
        var mine = new ClubMemberModel { profile = new ProfileModel { profileID = "me" }, score = 100 };
        club.clubMemberModels["me"] = mine;
        (clubs.playerGroupID, clubs.clubModel) = ("club1", club);

        // The club has no downloaded scores yet, so only the player's own two boards get a post.
        _user.AddTrophies(10, 0f);
        Assert.Equal(["trophyPoints-2024-12", "trophyPoints-2024-12-fr"],
            SocialManager.Instance.postedScores.Select(p => p.Leaderboard));

        // (100 + 250) / 2 = 175. The player's new total is not part of it, though his own entry
        // below does take 10 + 10 = 20.
        club.individualScore.AddRange([100, 250]);
        _user.AddTrophies(10, 0f);
        // Half of each of the best ten, over the scores downloaded before this change.
        Assert.Equal([("trophyPoints-2024-12Clan", 175, "club1"), ("trophyPoints-2024-12Clan-fr", 175, "club1")],
            SocialManager.Instance.postedScores[^2..]);
        Assert.Equal((20, 20), (mine.score, mine.profile.trophy));
    }

    /// <summary>
    /// The length is that of the whole month and not the time left in it, so 30 April at 23:59
    /// still gives 30 days. February 2024 has 29 because it is a leap year.
    /// </summary>
    [Theory]
    [InlineData("2024-12-15 10:00", "2025-01-01", 31)]
    [InlineData("2024-02-10 00:00", "2024-03-01", 29)]
    [InlineData("2025-04-30 23:59", "2025-05-01", 30)]
    public void TheSeasonIsTheCalendarMonthOfUniversalGameTime(string now, string next, int days)
    {
        SetGameTime(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));

        _user.StartSeasonTimer();

        DateTime expected = DateTime.Parse(next, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, _user.GetNextSeasonStartDate());
        Assert.Equal(DateTimeKind.Utc, _user.GetNextSeasonStartDate().Kind);
        Assert.Equal(days * 86400.0, _user.timerTillEndOfSeason!.totalLengthInSeconds);
        Assert.Equal(now[..7], _user.activeSeasonString);
    }

    [Fact]
    public void TheSeasonIndexCountsWholePeriodsFromTheDayFirstReference()
    {
        SetGameTime(new DateTime(2024, 12, 15));

        // 15 December is 349 days after 1 January 2024. Whole division by 28 gives index 12, and
        // that season began 336 days after the reference, on 2 December.
        Assert.Equal(349 / 28, _user.GetCurrentSeasonIndex());
        Assert.Equal(new DateTime(2024, 1, 1).AddDays(28 * (349 / 28)), _user.GetCurrentSeasonStartDate());
        Assert.Equal("01/01/2024 00:00:00", _user.allABTesting!["seasonRef"]);
    }

    /// <summary>
    /// The game month is 2024-12. When the time runs out, the season that ended must be an earlier
    /// month, so 2024-11 is handled and 2024-12 is not. A speed-up ends the running month, so
    /// 2024-12 is handled and 2025-01 is not.
    /// </summary>
    [Theory]
    [InlineData(true, "2025-01", false)]
    [InlineData(true, "2024-12", true)]
    [InlineData(false, "2024-12", false)]
    [InlineData(false, "2024-11", true)]
    public void TheSeasonEndIsHandledOncePerSeason(bool speedUp, string active, bool handled)
    {
        SetGameTime(new DateTime(2024, 12, 15, 10, 0, 0));
        _user.activeSeasonString = active;
        SocialManager.Instance.currentWorldRank = 42;

        _user.SeasonIsOver(speedUp);

        // A handled end keeps the world rank, runs the script and starts a new countdown. A
        // refused one does none of the three.
        Assert.Equal(handled ? 42 : 0, _user.lastSeasonRank);
        Assert.Equal(handled, _world.Ran.Contains("@endOfSeason"));
        Assert.Equal(handled, _user.timerTillEndOfSeason != null);
    }

    [Fact]
    public void TheEndOfStartUpShowsTheQueuedArenaPopUpAndStartsTheSeasonCountdown()
    {
        _user.AddTrophies(200, 0f);
        // The pop-up is only queued at this point; its script runs when start-up ends.
        Assert.Empty(_world.Ran);

        ProgressionGameFlow.OnStartUpEnded();

        Assert.Equal(["@arena"], _world.Ran);
        Assert.NotNull(_user.timerTillEndOfSeason);
        Assert.NotNull(ObjectiveManager.Instance.allCyclicObjectiveIDS);
    }

    [Fact]
    public void AStoredSeasonIsNotHandledOrStoredAgain()
    {
        SetGameTime(new DateTime(2024, 12, 15, 10, 0, 0));
        _user.StoreSeasonResults(new EndOfSeasonResult { seasonString = "2024-11", lastSeasonRank = 9 });
        // A second result for the same season is dropped, so rank 9 stays. The stored result also
        // stops SeasonIsOver, which would otherwise handle 2024-11 in December.
        _user.StoreSeasonResults(new EndOfSeasonResult { seasonString = "2024-11", lastSeasonRank = 3 });
        _user.activeSeasonString = "2024-11";

        _user.SeasonIsOver(false);

        Assert.Equal(9, Assert.Single(_user.previousSeasonResults!).lastSeasonRank);
        Assert.False(_user.SeasonWasNotAlreadyPlayed("2024-11"));
        Assert.Empty(_world.Ran);
    }

    [Fact]
    public void TheEleventhReviewAndTheTwentyFirstLinkPushOutTheFirst()
    {
        // The lists hold 10 reviews and 20 links, and a further one pushes out the oldest, so
        // entry 1 moves to the front of both.
        for (int i = 0; i < 11; i++) _user.RegisterNewSharedReview("u" + i, "fine", 4);
        for (int i = 0; i < 21; i++) _user.RegisterNewSharedLink("link" + i);

        Assert.Equal(10, _user.allReviews.Count);
        Assert.Equal("u1", _user.allReviews[0]["id"]);
        Assert.Equal("4", _user.allReviews[0]["s"]);
        Assert.Equal(20, _user.allVideoShared.Count);
        Assert.Equal("link1", _user.allVideoShared[0]);
    }

    [Fact]
    public void TheWorkedSocialValueIsPostedByOneChainEveryFiveMinutes()
    {
        SocialManager social = SocialManager.Instance;
        (social.numberOfPost, social.numberOfReview, social.numberOfVideo) = (2, 1, 0);
        foreach (int i in Enumerable.Range(0, 10)) social.allFriends.Add(new FriendModel("f" + i, null, FriendModel.OwnNetwork));
        (_user.dollarSpent, _user.trophies) = (3000f, 6000);
        (_user.numberOfDifferentPlayDay, _user.numberOfConsecutivePlayDay) = (100, 10);
        // The four terms add up to 35880, the score that each post below must carry.
        Assert.Equal(20000 + 380 + 10000 + 5500, _user.GetSocialValueSecretScore());

        _user.UpdateSocialScore();
        // A second call must not start a second chain. One round of two posts is there after 299
        // s, and the round at 300 s makes four.
        _user.UpdateSocialScore();
        _world.Run(299);
        // Each post goes to the board and its country variant.
        Assert.Equal(2, social.postedScores.Count);
        _world.Run(2);

        Assert.Equal(4, social.postedScores.Count);
        string board = User.GetSocialLeaderboardName();
        Assert.Equal([board, board + "-fr", board, board + "-fr"], social.postedScores.Select(p => p.Leaderboard));
        Assert.All(social.postedScores, p => Assert.Equal(35880, p.Score));
    }
}
