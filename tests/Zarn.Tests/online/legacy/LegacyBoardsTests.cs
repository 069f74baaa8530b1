/*
 * Exercises the legacy leaderboard client end to end against an in-process backend. The
 * constructor points the client's static endpoints and transport at that server and creates the
 * host; tests then write scores directly into the server's store with Post and read them back
 * through client coroutines driven by Run. Two tests call LeaderboardScoreService directly to send
 * queries of their own making, and one swaps in a second server with seeded content. The client
 * settings are static, so the constructor sets them again for each test.
 */
using System.Collections;
using Framework.Core;
using Online.Legacy;
using Quorbel.Async;
using Vexel;
using Zarn.App;
using Zarn.Backend.Leaderboards;

namespace Zarn.Tests.online.legacy;

/// <summary>
/// The legacy leaderboard reads against the stand-in's boards, written through the current API's own store, on
/// a free port; requests run inside the frame that sends them.
/// </summary>
public sealed class LegacyBoardsTests : IDisposable
{
    private const string Board = "trophyPoints-7";
    private readonly InProcessBackend _backend = InProcessBackend.Start();
    /// <summary>
    /// The rig makes no host of its own, because the host must be created after the endpoints and
    /// transport are set in the constructor.
    /// </summary>
    private readonly LegacyRig _rig = new(withHost: false);
    private readonly OnlineBehaviour _host;

    public LegacyBoardsTests()
    {
        WebRequestSettings.For(_rig.Game.Engine).RunInline = true;
        var settings = new LegacySettings();
        var backend = new BackendSettings { Url = _backend.Url };
        OnlineBehaviour.Endpoints = LegacyStartUp.Endpoints(settings, backend, out _)!;
        OnlineBehaviour.Transport = EngineTransport.Instance;
        var holder = new GameObject("OnlineBehaviour");
        // The holder stays inactive while the component is added and given its application id, so
        // the host does not become active without one.
        holder.SetActive(false);
        _host = holder.AddComponent<OnlineBehaviour>();
        _host.applicationId = settings.ApplicationId;
        holder.SetActive(true);
        _rig.Step();
    }

    /// <summary>
    /// The rig goes first, so the client side is shut down while the server it talks to is still
    /// there.
    /// </summary>
    public void Dispose()
    {
        _rig.Dispose();
        _backend.Dispose();
    }

    private static LeaderboardService Boards => OnlineBehaviour.Leaderboards;

    /// <summary>
    /// The rank is one plus the number of strictly higher entries, and ties share it. On 500, 300,
    /// 300, 100 a score of 300 has one entry above it and takes rank 2, while 200 has three above
    /// it and takes 4. The asked score need not be on the board, so an empty board gives 1.
    /// </summary>
    public static TheoryData<string, long[], long, long> RankRule => new()
    {
        { "above every entry", [500, 300, 300, 100], 600, 1 },
        { "on the best entry", [500, 300, 300, 100], 500, 1 },
        { "on a tie", [500, 300, 300, 100], 300, 2 },
        { "between entries", [500, 300, 300, 100], 200, 4 },
        { "on the last entry", [500, 300, 300, 100], 100, 4 },
        { "below every entry", [500, 300, 300, 100], 50, 5 },
        { "an empty board", [], 0, 1 },
        { "clubs at 500, 200 and 0", [500, 200, 0], 0, 3 },
    };

    [Theory]
    [MemberData(nameof(RankRule))]
    public void ARankIsOnePlusTheEntriesAboveTheScore(string row, long[] scores, long asked, long rank)
    {
        string board = Board + "Clan";
        // Each score needs an entry id of its own, or tied scores would not stand as separate
        // entries. The store starts fresh for each row, since xUnit builds a new test object per
        // case and the backend is one of its fields.
        for (int i = 0; i < scores.Length; i++) Post(board, "club" + i, scores[i]);
        var entries = new List<LeaderboardEntry> { new() { Score = asked } };

        var status = Run(s => Boards.FetchRanks(board, entries, s));

        Assert.True(status.Successful, row);
        Assert.Equal(rank, entries[0].Rank);
    }

    [Fact]
    public void TheSeededClubBoardCountsItsActiveClubsByTheLegacyRule()
    {
        // Seeded at the game's own time, so that the season board the club manager names is the seed's.
        var loaded = new DateTimeOffset(DateTime.SpecifyKind(Zarn.Game.User.NowUniversal(), DateTimeKind.Utc));
        string seed = Path.Combine(Zarn.Tests.content_build.ShippedContent.FindRepositoryRoot(), "content", "backend");
        // The clock is held at the loaded time, so the server's date cannot move into another
        // season between seeding and the reads below.
        using var seeded = InProcessBackend.Start(clock: new StillClock(loaded), seedFolder: seed);
        // Redirects the existing host from the constructor's server to the seeded one; everything
        // read below comes from there.
        OnlineBehaviour.Endpoints =
            LegacyStartUp.Endpoints(new LegacySettings(), new BackendSettings { Url = seeded.Url }, out _)!;
        string board = Zarn.Social.Clubs.ClubManager.ClubBoard();
        var clubs = new List<LeaderboardEntry>();
        Assert.True(Run(s => Boards.FetchTop(board, 10, s, clubs)).Successful);
        var zero = new List<LeaderboardEntry> { new() { Score = 0 } };

        Assert.True(Run(s => Boards.FetchRanks(board, zero, s)).Successful);
        var manager = Zarn.Social.Clubs.ClubManager.Instance;
        // This coroutine takes no status, so the one Run returns says nothing here and the result
        // is read from the manager's own field.
        Run(_ => manager.GetActiveClubNumber());

        // Every seeded club scored, each once; the rank a 0 takes below them all is the count the label shows.
        Assert.Equal(6, clubs.Count);
        Assert.All(clubs, c => Assert.True(c.Score > 0));
        Assert.Equal(clubs.Count, clubs.Select(c => c.ProfileId).Distinct().Count());
        // With six clubs above it, a score of 0 takes rank 1 + 6 = 7, and the manager must hold
        // that same 7.
        Assert.Equal(clubs.Count + 1, zero[0].Rank);
        Assert.Equal(zero[0].Rank, manager.numberOfActiveClubs);
    }

    [Fact]
    public void TheTopListsTheBestWithTheirHiddenScoreAndAppendsAndRenumbersAnExistingList()
    {
        foreach (var (id, score) in new[] { ("a", 10L), ("b", 40L), ("c", 30L), ("d", 20L) }) Post(Board, id, score);
        // The list starts unsorted and with a stale rank 9, so the result shows both the sorting
        // and the renumbering.
        var entries = new List<LeaderboardEntry>
        {
            new() { ProfileId = "x", Score = 35, Rank = 9 }, new() { ProfileId = "y", Score = 5 },
            new() { ProfileId = "z", Score = 25 },
        };

        // The top three are b 40, c 30 and d 20; a with 10 is cut off. They are merged with x 35,
        // z 25 and y 5, so the list grows to six and x ends with rank 2 instead of 9.
        var status = Run(s => Boards.FetchTop(Board, 3, s, entries));

        Assert.True(status.Successful);
        Assert.Equal(["b", "x", "c", "z", "d", "y"], entries.Select(e => e.ProfileId));
        Assert.Equal([40L, 35, 30, 25, 20, 5], entries.Select(e => e.Score));
        Assert.Equal([1L, 2, 3, 4, 5, 6], entries.Select(e => e.Rank));
    }

    [Fact]
    public void ACountryTopListsOnlyTheTwinsEntriesAndAGroupTopOnlyItsMembers()
    {
        string[] ids = [.. Enumerable.Range(0, 4).Select(_ => Guid.NewGuid().ToString())];
        for (int i = 0; i < ids.Length; i++) Post(Board, ids[i], 100 + i);
        // A country's entries live on a twin board named after the main one plus a dash and the
        // code. The tests write the twins themselves. The FRANCE board is there to show that a
        // name merely beginning with the same letters is not taken in.
        Post(Board + "-FR", ids[0], 100);
        Post(Board + "-FR", ids[2], 102);
        Post(Board + "-GB", ids[1], 101);
        Post(Board + "-FRANCE", ids[3], 103);
        OnThePool(async () =>
        {
            // Post writes only scores, so the players and their group membership are set up here.
            // The group holds the second and fourth ids, with scores 101 and 103, which is why the
            // fourth comes first below.
            foreach (string id in ids) await _backend.Host.CreateSessionAsync(id);
            await _backend.Host.AddGroupMemberAsync("g1", ids[1]);
            await _backend.Host.AddGroupMemberAsync("g1", ids[3]);
        });
        var french = new List<LeaderboardEntry>();
        var members = new List<LeaderboardEntry>();

        Assert.True(Run(s => Boards.FetchCountryTop(Board, "FR", 10, s, french)).Successful);
        Assert.True(Run(s => Boards.FetchGroupTop(Board, "g1", 10, s, members)).Successful);

        Assert.Equal([ids[2], ids[0]], french.Select(e => e.ProfileId));
        Assert.Equal([ids[3], ids[1]], members.Select(e => e.ProfileId));
    }

    [Fact]
    public void AroundAScoreHalfIsAboveAndTheRestAtOrBelowHighestFirst()
    {
        // Eleven entries, from 50 to 150 in steps of 10. For length 10 around 100, five lie above
        // (110 to 150) and five at or below (100 to 60), so 50 is left out.
        for (int score = 50; score <= 150; score += 10) Post(Board, "p" + score, score);
        var around = new List<LeaderboardEntry>();
        var one = new List<LeaderboardEntry>();

        Assert.True(Run(s => Boards.FetchAroundScore(Board, 100, 10, s, around, fillRanks: true)).Successful);
        Assert.True(Run(s => Boards.FetchAroundScore(Board, 100, 1, s, one, fillRanks: false)).Successful);

        Assert.Equal([150L, 140, 130, 120, 110, 100, 90, 80, 70, 60], around.Select(e => e.Score));
        // The window begins at the board's best entry, so the filled ranks run from 1 to 10.
        Assert.Equal([1L, 2, 3, 4, 5, 6, 7, 8, 9, 10], around.Select(e => e.Rank));
        // Half of length 1 is 0 in whole numbers, so both sides ask for nothing and the list stays
        // empty.
        Assert.Empty(one);
    }

    [Fact]
    public void PlayersComeWithTheirRanksAndUnknownOnesAreLeftOut()
    {
        foreach (var (id, score) in new[] { ("a", 10L), ("b", 40L), ("c", 30L) }) Post(Board, id, score);
        var entries = new List<LeaderboardEntry> { new() { ProfileId = "old" } };

        // The empty, null and unknown ids must not make the read fail. Unlike the top read, this
        // one replaces the list's contents: "old" is gone afterwards. The ranks are those on the
        // whole board, so c is second behind b, who was not asked for.
        var status = Run(s => Boards.FetchPlayers(Board, ["a", "", "ghost", null, "c"], s, entries));

        Assert.True(status.Successful);
        Assert.Equal([("c", 30L, 2L), ("a", 10L, 3L)], entries.Select(e => (e.ProfileId, e.Score, e.Rank)));
    }

    /// <summary>
    /// The operations are lambdas because xUnit reads this table without the test object; the
    /// leaderboard service is looked up only when a lambda runs, after the constructor has made the
    /// host. An empty and a null board name both leave a blank in the logged text.
    /// </summary>
    public static TheoryData<string, Func<OperationStatus, List<LeaderboardEntry>, IEnumerator>, string>
        Refusals => new()
        {
            {
                "no length", (s, e) => Boards.FetchTop(Board, 0, s, e),
                "Fetching an invalid rank range, length: 0, denied"
            },
            { "no board", (s, e) => Boards.FetchTop("", 3, s, e), "Posting to an invalid leaderboard: , denied" },
            {
                "no board around", (s, e) => Boards.FetchAroundScore(null, 1, 3, s, e, false),
                "Fetching on an invalid leaderboard: , denied"
            },
            {
                "no players", (s, e) => Boards.FetchPlayers(Board, ["", null], s, e),
                "Fetching an invalid players list, denied"
            },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusalSendsNothingLogsItsTextAndFailsTheClient(string row,
        Func<OperationStatus, List<LeaderboardEntry>, IEnumerator> operation, string text)
    {
        // Calls are compared with the count before the operation, so requests the host made while
        // starting do not matter.
        int before = _backend.Calls.Count;
        var entries = new List<LeaderboardEntry>();

        var status = Run(s => operation(s, entries));

        Assert.Equal(before, _backend.Calls.Count);
        Assert.Contains(text, _rig.Errors);
        // ClientFailed is checked rather than Failed, because the refusal has to come from the
        // client itself.
        Assert.True(status.ClientFailed, row);
        Assert.Empty(entries);
    }

    /// <summary>
    /// The first row pairs a known operator with a field other than score; the second has the score
    /// field with operator number 6.
    /// </summary>
    [Theory]
    [InlineData("metadata.name", 0)]
    [InlineData("score", 6)]
    [InlineData("properties.country", -1)]
    public void AQueryOfAnotherFieldOrOperatorIsRefused(string field, int op)
    {
        Post(Board, "a", 10);
        var filter = new QueryFilter { field = field, value = 1 };
        var query = new LeaderboardQuery { leaderboardName = Board, filters = [filter] };
        var answer = new LeaderboardScorePack();
        var status = new OperationStatus();
        // The score service is called directly because the leaderboard operations build their own
        // filters and offer no way to pass these. The name is written from the root because Online
        // is both a namespace and a class inside it.
        var service = global::Online.Legacy.Online.Service<LeaderboardScoreService>();
        // The operator goes as its number, even one the client has no name for.
        filter.oper = QueryOperator.values.FirstOrDefault(o => o.intVal == op);

        Run(s => service.query(query, s, answer), status);

        Assert.True(status.Failed);
        // The logged 400 shows that the query reached the server and was refused there, not held
        // back by the client.
        Assert.Contains(_rig.Log.Lines, l => l.Text.Contains("400"));
    }

    [Fact]
    public void ABoardQueryIsCappedAndItsScoresCarryTheirIdsBoardTimeAndProperties()
    {
        // The 120 entries exceed the expected 100, and the query asks for 1000, so only a cap can
        // give the count checked below. Scores run from 0 to 119, which makes p119 the best.
        for (int i = 0; i < 120; i++) Post(Board, "p" + i, i);
        // Only p119 is put on a country board. Its suffix is in lower case, yet the property must
        // come back as FR; the runner-up p118 must have no properties.
        Post(Board + "-fr", "p119", 119);
        var answer = new LeaderboardScorePack();
        var status = new OperationStatus();
        var query = new LeaderboardQuery
        {
            leaderboardName = Board, count = 1000, order = new QueryOrder { field = "score", asc = false },
        };

        var service = global::Online.Legacy.Online.Service<LeaderboardScoreService>();
        Run(s => service.query(query, s, answer), status);

        Assert.True(status.Successful);
        Assert.Equal(100, answer.scores!.Count);
        var best = answer.scores[0];
        // The entry id serves as both id and user id, and the hidden score equals the posted
        // score.
        Assert.Equal(("p119", "p119", Board, 119L, 119L, 1L, false), (best.id, best.userId, best.leaderboard,
            best.score, best.hiddenScore, best.rank, best.cheater));
        Assert.True(best.updateTime > DateTime.UnixEpoch);
        Assert.Equal(new Dictionary<string, object> { ["country"] = "FR" }, best.properties);
        Assert.Empty(answer.scores[1].properties!);
    }

    /// <summary>
    /// Runs one client operation to its end by stepping the rig until the wrapper coroutine raises
    /// its flag. A caller may pass its own status to inspect later; otherwise a new one is made.
    /// Success is not checked here.
    /// </summary>
    private OperationStatus Run(Func<OperationStatus, IEnumerator> operation, OperationStatus? status = null)
    {
        status ??= new OperationStatus();
        var given = status;
        bool done = false;
        _host.StartCoroutine(Body());
        _rig.StepUntil(() => done, "the read to end", 12);
        return status;

        IEnumerator Body()
        {
            yield return operation(given);
            done = true;
        }
    }

    /// <summary>
    /// Writes one entry straight into the server's store without a request, so a test's setup does
    /// not depend on the client code it checks.
    /// </summary>
    private void Post(string board, string entry, long score) =>
        OnThePool(() => _backend.Host.Services.Leaderboards.PostAsync(board, entry, ScoreMode.LATEST, score, false,
            null, CancellationToken.None));

    /// <summary>
    /// Blocks until the work is done. Starting it on the thread pool keeps its continuations off
    /// the test thread's synchronization context, where they could wait forever for the thread
    /// blocked here. GetResult rethrows the original exception rather than an AggregateException.
    /// </summary>
    private static void OnThePool(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    private sealed class StillClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
