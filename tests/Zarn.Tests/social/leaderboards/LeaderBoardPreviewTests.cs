/*
 * Tests a leaderboard preview from the query it sends to the rows it shows. Preview builds one on
 * a shared scroll area, the tests fetch or switch type and category, and Shown runs the world for
 * half a second and reads the rows from the area's data context. Type, category and zone live on
 * the LeaderBoardInterface singleton and not on the preview, so they are set there before the call
 * that uses them. Sorting and rank filling are tested on plain lists without a query. The number
 * of queries shows when a kept answer was used.
 */
using Framework.QuorWin;
using Framework.SocialManagement;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;
using static Zarn.Social.LeaderBoardInterface;

namespace Zarn.Tests.social.leaderboards;

/// <summary>
/// A leaderboard preview against the stand-in's boards: what it asks for by type and category, how it orders
/// the rows and fills their ranks, what a switch refetches, and the answers it keeps.
/// </summary>
public sealed class LeaderBoardPreviewTests : IDisposable
{
    /// <summary>
    /// The root name of the boards. The club board adds "Clan" to it and a country variant adds the
    /// country last, here "-fr" from the player BoardWorld sets up.
    /// </summary>
    private const string Season = "trophyPoints-4";
    private readonly BoardWorld _world = new();
    private readonly QRWScrollArea _zone;
    private readonly QRWElement _loading;

    public LeaderBoardPreviewTests()
    {
        _world.World.RegisterWindows();
        // The row templates are registered along with the window, as the preview is given "Row" by
        // its id and uses another template for clubs.
        _world.World.Windows.RegisterWindow(
        [
            new QRWContainerModel
            {
                Id = "Board", Width = 800f, Height = 600f,
                Children =
                [
                    new QRWScrollAreaModel { Id = "ScoreZone", Width = 600f, Height = 500f },
                    new QRWContainerModel { Id = "LoadingSprite", Width = 50f, Height = 50f },
                ],
            },
            new QRWContainerModel { Id = "Row", Width = 500f, Height = 60f },
            new QRWContainerModel { Id = LeaderBoardPreview.ClubRowWindow, Width = 500f, Height = 60f },
        ], "test");
        QRWContainer window = UIManager.OpenScreen("Board")!;
        _zone = (QRWScrollArea)window.FindChild("ScoreZone", true)!;
        // The sprite sits in the same window as the score zone and isn't passed to the preview by
        // Preview below.
        _loading = window.FindChild("LoadingSprite", true)!;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// BoardWorld clears the stored instance when it is built, so type, category and zone set by
    /// one test don't reach the next.
    /// </summary>
    private static LeaderBoardInterface View => LeaderBoardInterface.Instance;

    private LeaderBoardPreview Preview(string board = Season)
    {
        var preview = new LeaderBoardPreview(board);
        preview.RegisterScoreZone(_zone, "Row", null);
        return preview;
    }

    private List<object?> Shown()
    {
        // Half a second of frames lets the answer arrive and be drawn. This time also counts
        // towards the delay for which answers are kept.
        _world.Run(0.5);
        // A zone without a data context reads as no rows.
        return ((System.Collections.IList?)_zone.DataContext ?? Array.Empty<object>()).Cast<object?>().ToList();
    }

    private static LeaderBoardScoreModel Row(string owner, int score, int rank) =>
        new() { Owner = new ProfileModel { profileID = owner }, Score = score, Rank = rank };

    /// <summary>
    /// In the first row the gap is filled upwards from 10 to 11 and 12. In the second, nothing
    /// ranked stands above, so the ranks count back from 5 to 4 and 3. With four unranked rows and
    /// no player, the counter gives 1 to 4.
    /// </summary>
    public static TheoryData<bool, int[], int[]> RankFilling => new()
    {
        // the player's row among them (the second), ranks in score order, ranks after filling
        { true, [10, 0, 0, 13], [10, 11, 12, 13] },
        { true, [0, 0, 5], [3, 4, 5] },
        // Pinned as the game has it: the counter starts at the lowest rank and grows before its first use.
        { false, [7, 0, 9], [7, 9, 9] },
        { false, [0, 0, 0, 0], [1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(RankFilling))]
    public void RowsWithoutARankTakeOneFromTheirNeighboursOrFromTheCounter(bool withPlayer, int[] ranks,
        int[] filled)
    {
        // Scores fall by one per row, so the sort keeps the rows in place and the filled ranks can
        // be compared by position.
        List<LeaderBoardScoreModel> rows = ranks.Select((rank, i) =>
            Row(withPlayer && i == 1 ? BoardWorld.Me : "p" + i, 1000 - i, rank)).ToList();

        List<LeaderBoardScoreModel> result = Preview().ResortAllReceivedScore(rows);

        // The list is sorted and filled in place, and the same instance is returned.
        Assert.Same(rows, result);
        Assert.Equal(filled, result.Select(r => r.Rank));
    }

    [Fact]
    public void RowsAreOrderedByScoreThenByRankLowestFirst()
    {
        // 90 comes first; the two rows at 50 are settled by rank, so `c` with 2 goes before `a`
        // with 3.
        List<LeaderBoardScoreModel> rows = [Row("a", 50, 3), Row("b", 90, 1), Row("c", 50, 2)];

        Preview().ResortAllReceivedScore(rows);

        Assert.Equal(["b", "c", "a"], rows.Select(r => r.Owner!.profileID));
    }

    /// <summary>
    /// The first case is already in order and must stay so. The others break the order once each:
    /// by rank among equal scores, by the best scores arriving last, and by score in the last pair
    /// alone.
    /// </summary>
    public static TheoryData<int[], int[], string[]> OrdersOfRankedRows => new()
    {
        // scores and ranks of the rows "a", "b", "c"… as received, the owners in the order shown
        { [90, 50, 50], [1, 2, 3], ["a", "b", "c"] },
        { [90, 50, 50], [1, 3, 2], ["a", "c", "b"] },
        { [50, 90, 90], [1, 2, 3], ["b", "c", "a"] },
        { [90, 70, 80], [1, 2, 3], ["a", "c", "b"] },
    };

    // Every row ranked, as a kept answer comes back: a list nearly in order is still put in order.
    [Theory]
    [MemberData(nameof(OrdersOfRankedRows))]
    public void RankedRowsAreOrderedUnlessAlreadyInOrder(int[] scores, int[] ranks, string[] shown)
    {
        // Owners are named by position as received, so the expected letters show where each row
        // went.
        List<LeaderBoardScoreModel> rows = scores.Select((score, i) => Row(((char)('a' + i)).ToString(), score,
            ranks[i])).ToList();

        Preview().ResortAllReceivedScore(rows);

        Assert.Equal(shown, rows.Select(r => r.Owner!.profileID));
        // Rows that all have a rank keep it: the sort moves them but gives no new numbers, even
        // where rank and score disagree.
        Assert.Equal(ranks.Order(), rows.Select(r => r.Rank).Order());
    }

    [Fact]
    public void RowsEqualOnScoreAndRankComeOutAsTheListsOwnSortLeavesThem()
    {
        // Fifty rows on four scores and three ranks: the sort goes past its small-list pass, and ties abound.
        List<LeaderBoardScoreModel> rows = Enumerable.Range(0, 50)
            .Select(i => Row("p" + i, 100 * (i * 7 % 4), i * 5 % 3)).ToList();
        List<LeaderBoardScoreModel> expected = rows.ToList();
        // List.Sort isn't stable, so the order of equal rows depends on its algorithm and on the
        // input order. The expected list is therefore sorted from a copy in the same starting
        // order, and not with a stable LINQ ordering.
        expected.Sort(static (a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Rank.CompareTo(b.Rank));

        LeaderBoardPreview.SortByScoreAndRank(rows);

        // Comparing owners shows the order among ties, which scores and ranks alone couldn't
        // reveal.
        Assert.Equal(expected.Select(r => r.Owner!.profileID), rows.Select(r => r.Owner!.profileID));
    }

    [Fact]
    public void TheTopFiftyAreShownWithTheirMetadataAndAnEntryWithoutItIsNamedByItsId()
    {
        // With the bare entry there are 56 on the board for 50 places. Scores run from 1000 to
        // 1054, so P54 comes right after the 5000.
        for (int i = 0; i < 55; i++) _world.Post(Season, "p" + i, 1000 + i, "{\"u\":\"P" + i + "\",\"c\":\"de\"}");
        _world.Post(Season, "bare", 5000);

        Preview().FetchTopScore();
        var rows = Shown().Cast<LeaderBoardScoreModel>().ToList();

        Assert.Equal(50, rows.Count);
        Assert.Equal(("bare", 5000, 1), (rows[0].Owner!.userName, rows[0].Score, rows[0].Rank));
        // The name and country come from the entry's metadata, and the row is still marked as
        // needing its profile downloaded.
        Assert.Equal(("P54", "de", true), (rows[1].Owner!.userName, rows[1].Owner!.countryCode,
            rows[1].Owner!.needToDownloadProfile));
        Assert.All(rows, r => Assert.Equal(Season, r.leaderBoardID));
    }

    public static TheoryData<LeaderBoardType, string> CountryBoards => new()
    {
        { LeaderBoardType.PLAYERS, "trophyPoints-4-fr" },
        { LeaderBoardType.CLUB, "trophyPoints-4Clan-fr" },
    };

    [Theory]
    [MemberData(nameof(CountryBoards))]
    public void TheCountryCategoryAsksForThePlayersCountryVariant(LeaderBoardType type, string board)
    {
        // The groups must exist for the club case, where an entry is shown as a club and not as a
        // plain score row.
        _world.Club("c1", "{\"name\":\"Owls\"}");
        _world.Club("c2", "{\"name\":\"Larks\"}");
        // Every board with another suffix holds `c2`, so reading one would show the wrong owner.
        // The country board of the other type stays empty and would show no row.
        foreach (string other in new[] { Season, Season + "-de", Season + "Clan", Season + "Clan-de" })
        {
            _world.Post(other, "c2", 10, "{\"u\":\"Wrong\"}");
        }
        _world.Post(board, "c1", 20, "{\"u\":\"Right\"}");
        View.currentType = type;
        View.currentCategory = LeaderBoardCategory.COUNTRY;

        Preview().FetchTopScore();

        // Club boards give ClubModel rows and player boards give score rows, so the id is taken
        // from whichever type came.
        object? shown = Assert.Single(Shown());
        Assert.Equal("c1", shown is ClubModel club ? club.playerGroup!.GroupId
            : ((LeaderBoardScoreModel)shown!).profileID);
    }

    [Fact]
    public void AClubThePlayerReportedShowsTheSanctionInPlaceOfItsName()
    {
        _world.Club("c1", "{\"name\":\"Owls\",\"description\":\"Hoot\"}");
        _world.Club("c2", "{\"name\":\"Larks\",\"description\":\"Sing\"}");
        _world.Post(Season + "Clan", "c1", 300);
        _world.Post(Season + "Clan", "c2", 200);
        // Reported before the fetch, so the rows are built with the report already known. The club
        // keeps its place and score, rank 2 with 200; only its name and description are replaced.
        ClubManager.Instance.ReportClub(new ClubModel("c2") { name = "Larks" }, "spam");
        View.currentType = LeaderBoardType.CLUB;

        Preview().FetchTopScore();

        Assert.Equal([("Owls", "Hoot", 1, 300), (ClubModel.ReportedName, ClubModel.ReportedDescription, 2, 200)],
            Shown().Cast<ClubModel>().Select(c => (c.name, c.description, c.displayedRank, c.displayedScore)));
    }

    [Theory]
    [InlineData(LeaderBoardCategory.RANDOM)]
    [InlineData(LeaderBoardCategory.FRIEND)]
    public void CategoriesWithoutAFetchAskNothingAndKeepTheLoadingSprite(LeaderBoardCategory category)
    {
        _world.Post(Season, "p1", 100);
        LeaderBoardPreview preview = Preview();
        preview.FetchTopScore();
        // Proves that a row was shown, so the empty list below is the work of the switch.
        Assert.Single(Shown());
        int asked = _world.Queries;

        preview.ChangeCategory(category);

        // Running the world here gives any query time to go out before the count is compared.
        Assert.Empty(Shown());
        Assert.True(_loading.Visible);
        Assert.Equal(asked, _world.Queries);
    }

    [Fact]
    public void SwitchingToTheTypeShownKeepsTheRowsAndAsksNothing()
    {
        _world.Post(Season, "p1", 100);
        LeaderBoardPreview preview = Preview();
        preview.FetchTopScore();
        Assert.Single(Shown());
        // Hidden by hand so that a reload would be noticed: the sprite would become visible again.
        _loading.Visible = false;
        int asked = _world.Queries;

        preview.ChangeType(LeaderBoardType.PLAYERS);

        Assert.Single(Shown());
        Assert.False(_loading.Visible);
        Assert.Equal(asked, _world.Queries);
    }

    [Fact]
    public void TwoPreviewsOfOneBoardWithinTheDelaySendOneQueryAndALaterOneAsksAgain()
    {
        _world.Post(Season, "p1", 100);
        // Both fetches are made before any frames are run, so the second finds the first still
        // unanswered and must join it.
        Preview().FetchTopScore();
        Preview().FetchTopScore();
        Assert.Single(Shown());
        Assert.Equal(1, _world.Queries);

        _world.Post(Season, "p2", 200);
        // With the half second in Shown, the next fetch comes at 119.5 s, inside the 120 s delay.
        // It still shows one row although `p2` is on the board.
        _world.Run(119);
        Preview().FetchTopScore();
        Assert.Single(Shown());
        // Another half second passed in Shown, so this brings the time to 121 s and the next fetch
        // must ask again.
        _world.Run(1);
        Preview().FetchTopScore();

        Assert.Equal(["p2", "p1"], Shown().Cast<LeaderBoardScoreModel>().Select(r => r.profileID));
        Assert.Equal(2, _world.Queries);
    }

    [Fact]
    public void ACategorySwitchedBackWithinTheDelayIsDrawnFromTheKeptAnswer()
    {
        _world.Post(Season, "p1", 100);
        _world.Post(Season + "-fr", "p2", 50);
        LeaderBoardPreview preview = Preview();
        preview.FetchTopScore();
        // The switch comes before any frames are run for the first answer. That answer must be
        // kept for later but must not take the place of the country's rows.
        preview.ChangeCategory(LeaderBoardCategory.COUNTRY);
        Assert.Equal(["p2"], Shown().Cast<LeaderBoardScoreModel>().Select(r => r.profileID));

        preview.ChangeCategory(LeaderBoardCategory.TOP);

        Assert.Equal(["p1"], Shown().Cast<LeaderBoardScoreModel>().Select(r => r.profileID));
        // Three lists were asked for with two queries: going back to the top category cost none.
        Assert.Equal(2, _world.Queries);
    }

    [Fact]
    public void TheCountryZoneAtConstructionAddsTheCountryToTheBoard()
    {
        // Set before the constructor runs, because the country is added to the board's name there.
        // The root keeps the name as it was passed in.
        View.currentZone = LeaderBoardZone.COUNTRY;

        var preview = new LeaderBoardPreview(Season);

        Assert.Equal((Season + "-fr", Season), (preview.leaderBoardID, preview.leaderBoardIDRoot));
    }
}
