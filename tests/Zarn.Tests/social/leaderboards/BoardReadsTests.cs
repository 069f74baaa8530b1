/*
 * Checks the numbers the social manager reads from leaderboards: followers, world rank and active
 * players. Each test writes entries through BoardWorld, starts a refresh or registers a label, and
 * then runs the world's frames so that the answer can arrive. The manager is a singleton, so the
 * tests set its values and read its results directly. Counts of the requests that reached the
 * backend show when a loop or a kept answer spares one.
 */
using Framework.Core;
using Framework.Localization;
using Framework.QuorWin;
using QuorWin;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Tests.social.leaderboards;

/// <summary>
/// The social manager's reads of the boards against the stand-in: the follower count and its loop, the world rank,
/// and the number of active players with its labels.
/// </summary>
public sealed class BoardReadsTests : IDisposable
{
    private readonly BoardWorld _world = new();

    public BoardReadsTests() => _world.World.RegisterWindows();

    public void Dispose() => _world.Dispose();

    private static SocialManager Social => SocialManager.Instance;

    private static string Season => User.GetActiveSeasonTrophyPointsLeaderboardName();

    private int PlayerReads =>
        _world.Files.Backend.Calls.Count(c => c.EndsWith("/leaderboard/players", StringComparison.Ordinal));

    /// <summary>
    /// Starting the routine isn't enough for a result: the caller has to run the world afterwards
    /// for the answer to come in.
    /// </summary>
    private static void Start(System.Collections.IEnumerator routine) =>
        SystemUpdaterComponent.Instance!.StartCoroutine(routine);

    /// <summary>
    /// The label belongs to no window. Its starting text lets a test see whether anything was
    /// written to it.
    /// </summary>
    private static QRWLabel Label(string text) =>
        (QRWLabel)QRWFactory.Create(new QRWLabelModel { Id = "TotalActiveNumber", Text = text });

    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 3)]
    public void TheFollowerCountIsTheOwnEntryOnFollowersAndWithoutOneItKeepsItsValue(bool entry, int shown)
    {
        // Starting from 3 and not 0 separates a kept value from one reset by an answer without an
        // entry. The other profile's 40 must not be picked up either.
        Social.followers = 3;
        _world.Post(SocialManager.FollowersBoard, "someone", 40);
        if (entry) _world.Post(SocialManager.FollowersBoard, BoardWorld.Me, 7);

        Start(Social.RefreshFollowers());
        _world.Run(0.5);

        Assert.Equal(shown, Social.followers);
    }

    [Fact]
    public void OneFollowerLoopServesEveryLoginAndReadsAgainEveryTenMinutes()
    {
        Start(Social.RefreshFollowers());
        _world.Run(0.5);
        Start(Social.RefreshFollowers());
        _world.Run(0.5);
        // The login's friend-score read goes the same route once: a period's reads count the loops.
        int settled = PlayerReads;

        // Posted after the first reads are over, so the 2 can only come from the timed read. A
        // second loop would raise the reads by two in this period and not by one.
        _world.Post(SocialManager.FollowersBoard, BoardWorld.Me, 2);
        _world.Run(SocialManager.FollowersRefreshSeconds);

        Assert.Equal((settled + 1, 2), (PlayerReads, Social.followers));
    }

    [Fact]
    public void TheWorldRankIsTheRankOfTheFirstEntryAtOrBelowThePlayersTrophies()
    {
        // Ranks run 400, 300, 200 as 1, 2, 3. With 250 trophies the first entry not above the
        // player is the 200, hence rank 3.
        _world.Player.trophies = 250;
        _world.Post(Season, "a", 400);
        _world.Post(Season, "b", 300);
        _world.Post(Season, "c", 200);

        Start(Social.RefreshWorldRank());
        _world.Run(0.5);

        Assert.Equal(3, Social.currentWorldRank);
    }

    [Fact]
    public void TheActivePlayersAreTheRankAtScoreZeroWrittenIntoEveryLiveLabel()
    {
        LocalizationManager texts = LocalizationManager.Instance;
        texts.GetAllEntryForLang(texts.CurrentLanguage)![SocialManager.ActivePlayersKey] = "{0} playing";
        // The entry with score 0 counts as well: it stands last at rank 3, which is also the
        // number of players on the board.
        foreach ((string id, int score) in new[] { ("a", 40), ("b", 20), ("c", 0) })
        {
            _world.Post(Season, id, score);
        }
        QRWLabel first = Label("layout"), second = Label("layout");
        Social.RegisterActivePlayersLabel(first);
        Social.RegisterActivePlayersLabel(second);
        _world.Run(0.5);
        Assert.Equal(3, Social.numberOfActivePlayers);
        Assert.Equal(("3 playing", "3 playing"), (first.Text, second.Text));

        // After the label is destroyed, a frame run and the labels refreshed, only the live label
        // may remain in the list.
        second.Destroy();
        _world.Run(0.1);
        Social.RefreshActivePlayersLabel();

        Assert.Equal([first], Social.allTotalPlayersLabel!);
    }

    [Theory]
    [InlineData(0, "layout")]
    [InlineData(1234567, "1,234,567 playing")]
    public void TheNumberIsShownInGroupsOfThreeAndZeroKeepsTheLayoutText(int players, string shown)
    {
        LocalizationManager texts = LocalizationManager.Instance;
        texts.GetAllEntryForLang(texts.CurrentLanguage)![SocialManager.ActivePlayersKey] = "{0} playing";
        QRWLabel label = Label("layout");
        Social.RegisterActivePlayersLabel(label);
        // The question asked by the registration is let through first, so its answer can't
        // overwrite the number set by hand below.
        _world.Run(0.5);

        Social.numberOfActivePlayers = players;
        Social.RefreshActivePlayersLabel();

        Assert.Equal(shown, label.Text);
    }

    // The leaderboard window registers its label twice on every opening: an ask under way or an answer within the
    // leaderboards' expiry delay (120 s) serves a later registration; an answer without an entry counts as one.
    [Theory]
    [InlineData(0, true, 1, "1 playing")]
    [InlineData(60, true, 1, "1 playing")]
    [InlineData(130, true, 2, "2 playing")]
    [InlineData(60, false, 1, "layout")]
    [InlineData(130, false, 2, "layout")]
    public void ARegistrationAsksOnlyWithoutAnAskUnderWayOrAFreshAnswer(int later, bool onBoard, int queries,
        string shown)
    {
        LocalizationManager texts = LocalizationManager.Instance;
        texts.GetAllEntryForLang(texts.CurrentLanguage)![SocialManager.ActivePlayersKey] = "{0} playing";
        if (onBoard) _world.Post(Season, "a", 0);
        QRWLabel label = Label("layout"), opened = Label("layout");
        Social.RegisterActivePlayersLabel(label);
        Social.RegisterActivePlayersLabel(label);
        if (later > 0) _world.Run(later);
        // This player joins after the first answer in the later cases: at 60 s "1 playing" shows
        // that the kept answer was used, and at 130 s "2 playing" shows a new query.
        if (onBoard) _world.Post(Season, "b", 0);

        Social.RegisterActivePlayersLabel(opened);
        Social.RegisterActivePlayersLabel(opened);
        _world.Run(0.5);

        // Four registrations of two labels leave two in the list, so a label registered twice is
        // held once.
        Assert.Equal(2, Social.allTotalPlayersLabel!.Count);
        Assert.Equal(queries, _world.Queries);
        Assert.Equal(shown, opened.Text);
    }
}
