using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Leaderboards;

/// <summary>
/// The leaderboard routes on both providers: modes, listing windows, the tie rule, ranks of scores on and off
/// the board, and whose entries a caller may post.
/// </summary>
public sealed class LeaderboardRoutesTests
{
    private const string Board = "Season";

    internal static Task<(int Status, Dictionary<object, object?>? Data)> PostAsync(TestBackend backend,
        string token, string? entry, long score, string mode = "LATEST", string? group = null,
        string board = Board) =>
        Api.PostAsync(backend, "/api/leaderboard/group", token, ("mode", mode), ("leaderboardName", board),
            ("pid", entry), ("score", score), ("cheater", false), ("metadata", null), ("group", group),
            ("appId", backend.AppId));

    internal static async Task<List<(string Id, long Score, long Rank)>> QueryAsync(TestBackend backend,
        string token, int count = 50, long score = 999_999_999, bool ascending = false, string board = Board)
    {
        var (status, data) = await Api.PostAsync(backend, "/api/leaderboard/query", token, ("name", board),
            ("count", count), ("score", score), ("ascending", ascending));
        Assert.Equal(200, status);
        return Entries(data);
    }

    private static List<(string Id, long Score, long Rank)> Entries(Dictionary<object, object?>? data) =>
        Api.Maps(data, "scores").Select(e => ((string)e["pid"]!, Api.Long(e["score"]), Api.Long(e["rank"])))
            .ToList();

    // Posts each (entry, score) in order as the same caller: entry ids that name no profile, as counter boards.
    private static async Task<string> BoardAsync(TestBackend backend, params (string Entry, long Score)[] entries)
    {
        var (_, token) = await backend.Host.CreateSessionAsync();
        foreach (var (entry, score) in entries)
        {
            Assert.Equal(200, (await PostAsync(backend, token, entry, score)).Status);
        }
        return token;
    }

    public static IEnumerable<object?[]> Modes =>
    [
        ["LATEST", 30L],
        ["HIGHEST", 50L],
        ["LOWEST", 20L],
    ];

    [Theory]
    [OnSqlite(nameof(Modes))]
    [OnPostgres(nameof(Modes))]
    public async Task EachModeKeepsItsScore(StoreKind kind, string mode, long kept)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (pid, token) = await backend.Host.CreateSessionAsync();

        var answers = new List<long>();
        foreach (long score in new long[] { 20, 50, 30 })
        {
            var (status, data) = await PostAsync(backend, token, null, score, mode);
            Assert.Equal(200, status);
            answers.Add(Api.Long(data!["score"]));
        }

        Assert.Equal(kept, answers[^1]);
        Assert.Equal([(pid, kept, 1L)], await QueryAsync(backend, token));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ListingsGoDownOrUpFromTheScoreWithRanksOnTheWholeBoardAndTiesOldestFirst(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind, s => s.LeaderboardPageSize = 4);
        string token = await BoardAsync(backend, ("a", 100), ("b", 90), ("c", 90), ("d", 80), ("e", 0), ("f", 90));
        // A repost of an equal score keeps the entry's place among its ties.
        Assert.Equal(200, (await PostAsync(backend, token, "b", 90)).Status);

        var top = await QueryAsync(backend, token);
        var below = await QueryAsync(backend, token, count: 3, score: 95);
        var up = await QueryAsync(backend, token, count: 2, score: 85, ascending: true);
        var world = await QueryAsync(backend, token, count: 1, score: 80);
        var active = await QueryAsync(backend, token, count: 1, score: 0);
        var none = await QueryAsync(backend, token, count: 0);

        Assert.Equal([("a", 100L, 1L), ("b", 90L, 4L), ("c", 90L, 4L), ("f", 90L, 4L)], top);
        Assert.Equal([("b", 90L, 4L), ("c", 90L, 4L), ("f", 90L, 4L)], below);
        Assert.Equal([("b", 90L, 4L), ("c", 90L, 4L)], up);
        Assert.Equal([("d", 80L, 5L)], world);
        Assert.Equal([("e", 0L, 6L)], active);
        Assert.Empty(none);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ABoardWithNothingAtOrBelowTheScoreListsNoEntry(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        string token = await BoardAsync(backend, ("a", 10), ("b", 5));

        Assert.Empty(await QueryAsync(backend, token, count: 1, score: 0));
        Assert.Empty(await QueryAsync(backend, token, board: "Empty"));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task PlayersAnswerOnlyTheHeldIdsAndRanksCoverScoresOnAndOffTheBoard(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        string token = await BoardAsync(backend, ("a", 100), ("b", 90), ("c", 90), ("d", -5));

        var (_, players) = await Api.PostAsync(backend, "/api/leaderboard/players", token, ("context", Board),
            ("names", new[] { "c", "nobody", "a" }));
        var (_, ranks) = await Api.PostAsync(backend, "/api/leaderboard/ranks", token, ("name", Board),
            ("scores", new long[] { 90, 95, 100, 1000, -5, -6, 90 }), ("ranks", null));

        Assert.Equal([("c", 90L, 3L), ("a", 100L, 1L)], Entries(players));
        var byScore = ((Dictionary<object, object?>)ranks!["ranks"]!).ToDictionary(p => (string)p.Key,
            p => Api.Long(p.Value));
        Assert.Equal(new Dictionary<string, long>
        {
            ["90"] = 3, ["95"] = 2, ["100"] = 1, ["1000"] = 1, ["-5"] = 4, ["-6"] = 5,
        }, byScore);
    }

    public static IEnumerable<object?[]> EntryIds =>
    [
        // whose entry id, the group sent, the status of "/group" (a counter post when it names a group), the
        // function's status
        ["own", null, 200, 200],
        ["none", null, 200, 200],
        ["item", null, 200, 200],
        ["other player", null, 403, 403],
        ["own club", null, 200, 200],
        ["other club", null, 403, 403],
        ["own", "own club", 200, 200],
        ["own", "other club", 403, 403],
        // To "/group" it names an item, as a liked message's id does.
        ["own", "no such group", 200, 403],
    ];

    [Theory]
    [OnSqlite(nameof(EntryIds))]
    [OnPostgres(nameof(EntryIds))]
    public async Task APostIsForTheCallerAClubOfHisOrAnItemAndAGroupOfHis(StoreKind kind, string entry,
        string? group, int status, int functionStatus)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (pid, token) = await backend.Host.CreateSessionAsync();
        var (other, _) = await backend.Host.CreateSessionAsync();
        await backend.Host.AddGroupMemberAsync("club-own", pid);
        await backend.Host.AddGroupMemberAsync("club-other", other);
        string? Id(string? who) => who switch
        {
            "own" => pid, "none" => null, "item" => "message-42", "other player" => other, "own club" => "club-own",
            "other club" => "club-other", null => null, _ => "club-none",
        };

        var (got, _) = await PostAsync(backend, token, Id(entry), 7, group: Id(group));
        var function = await backend.SendAsync(backend.Request(HttpMethod.Post, "/prod-leaderboard-write", token,
            TestBackend.Map(("mode", "LATEST"), ("leaderboardName", "Other"), ("pid", Id(entry)), ("score", 7L),
                ("cheater", false), ("metadata", null), ("group", Id(group)), ("appId", backend.AppId))));

        Assert.Equal((status, functionStatus), (got, function.Status));
        var listed = await QueryAsync(backend, token);
        Assert.Equal(status == 200 ? 1 : 0, listed.Count);
        if (status == 200) Assert.Equal(Id(group) ?? Id(entry) ?? pid, listed[0].Id);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task TheFunctionAnswersTheStoredPostWholeAndRefusesAnUnknownMode(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (pid, token) = await backend.Host.CreateSessionAsync();
        byte[] Post(string mode, long score) => TestBackend.Map(("mode", mode), ("leaderboardName", Board),
            ("pid", null), ("score", score), ("cheater", false), ("metadata", new byte[] { 1 }), ("group", null),
            ("appId", backend.AppId));

        await backend.SendAsync(backend.Request(HttpMethod.Post, "/prod-leaderboard-write", token,
            Post("HIGHEST", 40)));
        var kept = await backend.SendAsync(backend.Request(HttpMethod.Post, "/prod-leaderboard-write", token,
            Post("HIGHEST", 12)));
        var unknown = await backend.SendAsync(backend.Request(HttpMethod.Post, "/prod-leaderboard-write", token,
            Post("BEST", 12)));

        var answer = MessagePack.MessagePackSerializer.Deserialize<Dictionary<object, object?>>(kept.Body);
        Assert.Equal((200, pid, 40L), (kept.Status, (string)answer["pid"]!, Api.Long(answer["score"])));
        Assert.Equal(400, unknown.Status);
    }
}
