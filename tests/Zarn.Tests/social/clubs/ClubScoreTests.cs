/*
 * Checks how a club's score is computed and shown, how its rank is fetched, and how its members
 * are listed. The constructor fixes the culture and opens a window with a scroll area and a
 * loading sprite; Club then builds records whose score list and member table come from the same
 * numbers. Score tests need no frames, but the rank and the redraw of an empty list depend on
 * coroutines or timers, so those tests run the world before looking.
 */
using System.Globalization;
using Framework.QuorWin;
using Online;
using QuorWin;
using Zarn.Game;
using Zarn.Social.Clubs;
using Zarn.Tests.social.leaderboards;
using Framework.UI;
using Zarn.Social;

namespace Zarn.Tests.social.clubs;

/// <summary>
/// The club score and its labels, the world rank from the stand-in's club board, and the member list drawn into
/// a scroll area of an open window, on a driven world with frames of 0.1 s.
/// </summary>
public sealed class ClubScoreTests : IDisposable
{
    private readonly BoardWorld _world = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture that Dispose
    /// has to restore.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly QRWScrollArea _zone;
    private readonly QRWElement _loading;

    public ClubScoreTests()
    {
        // Expected texts such as "1,234,567" depend on the culture's group separator.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _world.World.RegisterWindows();
        // The two row templates are registered under the ids the club record uses for member and
        // welcome rows, beside the window that holds the list.
        _world.World.Windows.RegisterWindow(
        [
            new QRWContainerModel
            {
                Id = "Members", Width = 800f, Height = 600f,
                Children =
                [
                    new QRWScrollAreaModel { Id = "MemberZone", Width = 600f, Height = 500f },
                    new QRWContainerModel { Id = "LoadingSprite", Width = 60f, Height = 60f },
                ],
            },
            new QRWContainerModel { Id = ClubModel.MemberRow, Width = 500f, Height = 60f },
            new QRWContainerModel { Id = ClubModel.WelcomeRow, Width = 500f, Height = 60f },
        ], "test");
        QRWContainer window = UIManager.OpenScreen("Members")!;
        _zone = (QRWScrollArea)window.FindChild("MemberZone", true)!;
        // Tests hand the record the zone alone, yet expect it to show or hide this sprite, so the
        // two must share a window.
        _loading = window.FindChild("LoadingSprite", true)!;
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _world.Dispose();
    }

    /// <summary>
    /// Fills the score list and the member table from the same array. Ids are padded to two digits,
    /// so m02 sorts before m10 and text order matches table order.
    /// </summary>
    private static ClubModel Club(params int[] scores)
    {
        var club = new ClubModel("club1") { individualScore = scores.Select(static s => (double)s).ToList() };
        for (int i = 0; i < scores.Length; i++)
        {
            string id = "m" + i.ToString("00", CultureInfo.InvariantCulture);
            club.clubMemberModels[id] = new ClubMemberModel
            {
                profile = new ProfileModel { profileID = id }, score = scores[i], clubModel = club,
            };
        }
        return club;
    }

    private static QRWLabel Label(string text)
    {
        var label = (QRWLabel)QRWFactory.Create(new QRWLabelModel { Id = "Score", Width = 100f, Height = 20f });
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Each ten of the sorted scores has its own weight: 0.5, 0.25, 0.12, 0.1 and 0.03. One member
    /// at 1,001 gives 500.5, cut to 500; eleven at 1,000 give 5,000 + 250. With the best answered
    /// last, sorting gives 504.5 + 0.25, cut to 504; unsorted it would be 5 + 250.
    /// </summary>
    public static TheoryData<string, int[], int> Scores => new()
    {
        { "one member at 1,001", [1001], 500 },
        { "eleven at 1,000", Enumerable.Repeat(1000, 11).ToArray(), 5250 },
        { "ten at 100 and ten at 100, unsorted", Enumerable.Repeat(100, 20).ToArray(), 750 },
        { "the best answered last", [1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1000], 504 },
        { "fifty at 100", Enumerable.Repeat(100, 50).ToArray(), 500 + 250 + 120 + 100 + 30 },
        { "none", [], 0 },
    };

    [Theory]
    [MemberData(nameof(Scores))]
    public void TheBestTenWeighMostAndTheSumIsTruncated(string what, int[] scores, int expected) =>
        Assert.True(expected == Club(scores).ComputeClubScore(), what);

    /// <summary>
    /// Scores run from 600 down to 10. The fiftieth, 110, still adds 3.3 at weight 0.03, so leaving
    /// it out changes the total, while the ten below it add nothing.
    /// </summary>
    [Fact]
    public void WithSixtyScoredMembersTheTenLowestAddNothing()
    {
        int[] sixty = Enumerable.Range(1, 60).Select(static i => i * 10).Reverse().ToArray();

        int all = Club(sixty).ComputeClubScore();

        Assert.Equal(Club(sixty[..50]).ComputeClubScore(), all);
        Assert.NotEqual(Club(sixty[..49]).ComputeClubScore(), all);
        // Sorted in place, best first, whatever order the board answered in.
        ClubModel shuffled = Club(sixty.Reverse().ToArray());
        Assert.Equal(all, shuffled.ComputeClubScore());
        Assert.Equal(600, shuffled.individualScore[0]);
    }

    /// <summary>
    /// Registering with a score of zero leaves the text alone. A label carries the id of the club
    /// it was registered for; once that tag names another club, the next refresh leaves its text
    /// untouched and removes it from the list.
    /// </summary>
    [Fact]
    public void AScoreOfZeroKeepsTheLabelsAndALabelRecycledForAnotherClubIsDropped()
    {
        ClubModel club = Club();
        QRWLabel kept = Label("old");
        QRWLabel recycled = Label("other club's");

        club.RegisterClubScoreLabel(kept);
        club.RegisterClubScoreLabel(recycled);
        Assert.Equal(("old", "other club's"), (kept.Text, recycled.Text));

        recycled.Set(ClubModel.ClubIdTag, "club2");
        club.groupScore = 1234567;
        club.RefreshScoreLabels();

        Assert.Equal(("1,234,567", "other club's"), (kept.Text, recycled.Text));
        Assert.Equal([kept], club.clubScoreLabels);
    }

    /// <summary>
    /// The rank counts from one: with 900 and 800 above the club's 700 it is third, and with nobody
    /// above it is first. Registering the label shows nothing new; the text changes once the
    /// refresh has run.
    /// </summary>
    [Theory]
    [InlineData(new long[0], 1)]
    [InlineData(new long[] { 900, 800 }, 3)]
    public void TheRankLabelShowsTheRankTheClubBoardGives(long[] above, int rank)
    {
        foreach ((long score, int i) in above.Select(static (s, i) => (s, i))) _world.Post(ClubManager.ClubBoard(), "club-" + i, score);
        _world.Post(ClubManager.ClubBoard(), "club1", 700);
        ClubModel club = Club();
        club.groupScore = 700;
        QRWLabel label = Label("-");
        club.RegisterRankLabel(label);
        Assert.Equal("-", label.Text);

        Framework.Core.SystemUpdaterComponent.Instance!.StartCoroutine(club.RefreshRank());
        _world.Run(1);

        Assert.Equal(rank, club.lastRank);
        Assert.EndsWith("[-] " + rank, label.Text, StringComparison.Ordinal);
        Assert.StartsWith("[FFBB00]", label.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// A zone that has not been given rows yet reads as an empty list.
    /// </summary>
    private List<object> Rows() => ((System.Collections.IList?)_zone.DataContext ?? Array.Empty<object>())
        .Cast<object>().ToList();

    /// <summary>
    /// The cut to fifty comes before the sort: the table's first fifty hold scores 0 to 49, so rank
    /// 1 goes to 49 and the scores 50 to 59 are missing. The welcome message takes the first row
    /// and has no rank. Registering draws at once, without a frame.
    /// </summary>
    [Fact]
    public void SixtyMembersListTheFirstFiftyOfTheTableByScoreRankedOneToFifty()
    {
        // Table order gives the scores 0..59: the last ten, the best, are beyond the list's fifty.
        ClubModel club = Club(Enumerable.Range(0, 60).ToArray());
        club.welcomeMessage = new ChatMessageModel { message = "welcome" };

        club.RegisterClubMemberZone(_zone);

        List<object> rows = Rows();
        Assert.Same(club.welcomeMessage, rows[0]);
        List<ClubMemberModel> members = rows.Skip(1).Cast<ClubMemberModel>().ToList();
        Assert.Equal(Enumerable.Range(0, 50).Reverse(), members.Select(static m => m.score));
        Assert.Equal(Enumerable.Range(1, 50), members.Select(static m => m.rank));
        Assert.False(_loading.Visible);
    }

    /// <summary>
    /// Nothing is called after the member is added, so the timed redraw alone has to pick him up.
    /// </summary>
    [Fact]
    public void AnEmptyClubKeepsRedrawingEveryHalfSecondUntilMembersArrive()
    {
        ClubModel club = Club();
        club.RegisterClubMemberZone(_zone);
        // Stopping at 2.1 s puts the next half-second redraw, due at about 2.5 s, well inside the
        // 0.5 s run that follows.
        _world.Run(2.1);
        Assert.Empty(Rows());
        Assert.True(_loading.Visible);

        club.clubMemberModels["late"] = new ClubMemberModel { profile = new ProfileModel { profileID = "late" } };
        _world.Run(0.5);

        Assert.Equal([club.clubMemberModels["late"]], Rows());
        Assert.False(_loading.Visible);
    }
}
