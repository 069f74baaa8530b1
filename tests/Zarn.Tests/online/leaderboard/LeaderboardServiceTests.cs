/*
 * Checks the leaderboard client against a recording server: the queries, the two ways to post a
 * score, and the mapping from scores to ranks. A test sets the server's answer, runs a service
 * routine and looks up the request by its path through `Sent` and `Value`. One test goes in
 * through the social manager instead, and the mapping test needs no request at all.
 */
using Framework.Core;
using Online;
using LeaderboardService = Online.Leaderboard.LeaderboardService;
using Zarn.Tests.online.protocol;
using Vexel.Tests.Support;

namespace Zarn.Tests.online.leaderboard;

/// <summary>
/// The leaderboard client over a recording server: what each operation sends, what the function post logs and
/// reports whatever its outcome, and the score-to-rank mapping.
/// </summary>
public sealed class LeaderboardServiceTests : IDisposable
{
    private const string WritePath = "/prod-leaderboard-write";
    private readonly ServiceRig<LeaderboardService> _rig = new();

    /// <summary>
    /// The cloud function service is added beside the leaderboard service and the host stepped
    /// once, so that both are in place before a test posts.
    /// </summary>
    public LeaderboardServiceTests()
    {
        _rig.Rig.Add<CloudFunctionService>();
        _rig.Rig.Host.Step(0f);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// `Single` throws unless exactly one call went to the target, so each use also checks that
    /// nothing was sent twice. The map comes back as a list of pairs, which keeps the wire order
    /// for the tests that compare keys.
    /// </summary>
    private List<KeyValuePair<object, object?>> Sent(string target) =>
        Wire.DynamicMap(_rig.Calls.Single(c => c.Target == target).Body);

    /// <summary>
    /// Fails on a missing key as well as a repeated one, so a null returned here means the key was
    /// sent with nil.
    /// </summary>
    private static object? Value(List<KeyValuePair<object, object?>> map, string key) =>
        map.Single(e => (string)e.Key == key).Value;

    [Fact]
    public void ANewQueryAsksForTheTopFiftyAndItsAnswerIsRead()
    {
        _rig.Answer = _ => ServiceRig<LeaderboardService>.Ok(new Dictionary<string, object?>
        {
            ["name"] = "Season", ["scores"] = new object[]
            {
                new Dictionary<string, object?>
                {
                    ["pid"] = "p1", ["score"] = 40L, ["rank"] = 1L, ["cheater"] = false, ["metadata"] = null,
                },
            },
        });
        var result = new OperationResult<LeaderboardScorePack>();

        // Nothing is set on the query, so the values checked below are its defaults: no name, 50
        // scores, a score bound of 999,999,999 and descending order.
        _rig.Run(_rig.Service.Query(new LeaderboardQuery(), result));

        var map = Sent("/api/leaderboard/query");
        Assert.Equal(["name", "count", "score", "ascending"], map.Select(e => (string)e.Key));
        // Small integers come back in narrow types, such as a byte for 50, and are widened to long
        // so that they compare equal.
        Assert.Equal([null, 50L, 999_999_999L, false], map.Select(e => e.Value is byte or ushort or int or uint
            ? Convert.ToInt64(e.Value, System.Globalization.CultureInfo.InvariantCulture) : e.Value));
        var entry = Assert.Single(result.Data!.Scores!);
        Assert.Equal(("p1", 40L, 1L), (entry.UserId, entry.Score, entry.Rank));
    }

    /// <summary>
    /// An update without an id gets the player's own profile id, while "club-7" is kept. Each
    /// update starts with group "g-1": the function post sends nil in its place, the group post
    /// sends it on.
    /// </summary>
    public static TheoryData<bool, string?, string?, string?> Posts => new()
    {
        // function post or group post, the update's entry id, the pid sent, the group sent
        { true, null, ServiceRig<LeaderboardService>.ProfileId, null },
        { true, "club-7", "club-7", null },
        { false, null, ServiceRig<LeaderboardService>.ProfileId, "g-1" },
        { false, "item-3", "item-3", "g-1" },
    };

    [Theory]
    [MemberData(nameof(Posts))]
    public void APostFillsTheEntryIdOnlyWhenNoneAndOnlyTheGroupPostKeepsItsGroup(bool function, string? userId,
        string? pid, string? group)
    {
        // The function path echoes the request as its answer, while the group path answers with a
        // null value. Both must count as successful.
        _rig.Answer = r => r.Target == WritePath
            ? new ServerAnswer(200, r.Body, "application/x-msgpack")
            : ServiceRig<LeaderboardService>.Ok(null);
        var update = new ScoreUpdate { LeaderboardName = "Season", UserId = userId, Score = 12, Group = "g-1" };
        var result = new OperationResult<ScoreUpdate>();

        _rig.Run(function ? _rig.Service.PostScore(update, result) : _rig.Service.PostGroupScore(update, result));

        var map = Sent(function ? WritePath : "/api/leaderboard/group");
        Assert.Equal(["mode", "leaderboardName", "pid", "score", "cheater", "metadata", "group", "appId"],
            map.Select(e => (string)e.Key));
        Assert.Equal((pid, group, OnlineCore.ApplicationId),
            ((string?)Value(map, "pid"), (string?)Value(map, "group"), (string?)Value(map, "appId")));
        Assert.True(result.Successful);
    }

    /// <summary>
    /// The same mode takes two forms, so renaming a member changes the request and renumbering it
    /// changes the event.
    /// </summary>
    [Theory]
    [InlineData(LeaderboardScoreMode.LATEST, "LATEST", 0)]
    [InlineData(LeaderboardScoreMode.HIGHEST, "HIGHEST", 1)]
    [InlineData(LeaderboardScoreMode.LOWEST, "LOWEST", 2)]
    public void TheModeTravelsAsItsNameAndIsReportedAsItsNumber(LeaderboardScoreMode mode, string wire, int tracked)
    {
        _rig.Answer = r => new ServerAnswer(200, r.Body, "application/x-msgpack");

        _rig.Run(_rig.Service.PostScore(new ScoreUpdate { Mode = mode, LeaderboardName = "B", Score = 5 }));

        Assert.Equal(wire, Value(Sent(WritePath), "mode"));
        // With two dollar signs the raw string takes double braces as its holes, which leaves the
        // single braces as literal JSON.
        Assert.Equal([("ScoreUpdate", $$"""{"leaderboardName":"B","mode":{{tracked}},"score":5}""")],
            _rig.Tracked());
    }

    /// <summary>
    /// No result object is passed, so the log line is where the code shows. The event must be
    /// queued once for a 500 or a 403 just as for a 200, and the call is not repeated after a
    /// failure.
    /// </summary>
    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    [InlineData(403)]
    public void AFunctionPostWithoutAResultLogsItsCodeAndIsReportedWhateverItsOutcome(int status)
    {
        _rig.Answer = r => new ServerAnswer(status, status == 200 ? r.Body : [], "application/x-msgpack");

        _rig.Run(_rig.Service.PostScore(new ScoreUpdate { LeaderboardName = "Season", Score = 31 }));

        Assert.Single(_rig.Calls, c => c.Target == WritePath);
        Assert.Contains($"[Online] Uploaded score 31 on Season as {ServiceRig<LeaderboardService>.ProfileId}: {status}",
            _rig.Rig.Host.Console.Lines.Select(l => l.Message));
        Assert.Single(_rig.Tracked(), e => e.Kind == "ScoreUpdate");
    }

    [Fact]
    public void PlayersAndRanksNameTheBoardAndSendNoRanks()
    {
        // The ids go out under "names" and the board under "context", unlike the rank request,
        // which has the board under "name".
        _rig.Run(_rig.Service.GetPlayers("Season", ["p1", "p2"], new OperationResult<LeaderboardScorePack>()));
        _rig.Run(_rig.Service.GetRanks("Season", [120, -3], new OperationResult<LeaderboardScoreRanks>()));

        var players = Sent("/api/leaderboard/players");
        Assert.Equal("Season", Value(players, "context"));
        Assert.Equal(new object[] { "p1", "p2" }, (object[])Value(players, "names")!);
        var ranks = Sent("/api/leaderboard/ranks");
        Assert.Equal(["name", "scores", "ranks"], ranks.Select(e => (string)e.Key));
        // The rank request carries a "ranks" key too, sent as nil.
        Assert.Null(Value(ranks, "ranks"));
    }

    [Theory]
    [InlineData(null, ServiceRig<LeaderboardService>.ProfileId)]
    [InlineData("club-1", "club-1")]
    public void ATrophyPostGoesOutForTheBoardAndItsCountryTwinAsLatest(string? group, string pid)
    {
        _rig.Answer = r => new ServerAnswer(200, r.Body, "application/x-msgpack");
        var social = Zarn.Social.SocialManager.Instance;
        // The second board's name comes from this user's flag in lower case: "FR" turns "Season"
        // into "Season-fr".
        Framework.Save.GameLogicProvider.Instance.Install(new Zarn.Game.User { customFlag = "FR" });

        social.PostScore(21, "Season", group, false);
        // The post is a plain call here, not a routine handed to the rig, so the host is stepped
        // before the calls are read.
        _rig.Rig.Host.Step(0.1f);

        var posts = _rig.Calls.Where(c => c.Target == WritePath).Select(c => Wire.DynamicMap(c.Body)).ToList();
        Assert.Equal([("Season", pid), ("Season-fr", pid)],
            posts.Select(p => ((string)Value(p, "leaderboardName")!, (string)Value(p, "pid")!)));
        // The club's id travels as the pid; the group stays nil on both posts.
        Assert.All(posts, p => Assert.Equal(("LATEST", (object?)null), (Value(p, "mode"), Value(p, "group"))));
        Assert.Equal(2, social.postedScores.Count);
    }

    /// <summary>
    /// A score without a rank is dropped, as 80 is in the first row, and a score sent twice appears
    /// once. The ranks are keyed by the score as text, including the minus sign of "-5".
    /// </summary>
    public static TheoryData<long[], string[], long[], string> Mappings => new()
    {
        // scores sent, rank keys, their ranks, the mapping as "score:rank" pairs
        { [120, 80], ["120"], [4], "120:4" },
        { [120, 120], ["120"], [4], "120:4" },
        { [-5, 0], ["-5", "0"], [9, 10], "-5:9,0:10" },
        { [7], [], [], "" },
    };

    [Theory]
    [MemberData(nameof(Mappings))]
    public void TheMappingHoldsEachRankedScoreOnce(long[] scores, string[] keys, long[] ranks, string expected)
    {
        var answer = new LeaderboardScoreRanks
        {
            Scores = [.. scores], Ranks = keys.Zip(ranks).ToDictionary(p => p.First, p => p.Second),
        };

        Assert.Equal(expected, string.Join(",", answer.MakeMapping().Select(p => p.Key + ":" + p.Value)));
    }
}
