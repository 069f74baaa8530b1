/*
 * Tests leaderboards used as counters, through two ways of writing: CountAsync posts an increment
 * for an item, WriteScoreAsync posts an absolute score. Table rows drive the increment and
 * absolute tests, and PlayersAsync reads the totals back. On capped boards a player's repeated
 * post is still answered with 200 but adds nothing, so a status alone never proves that something
 * was counted. Each case starts its own backend, which keeps totals from carrying over.
 */
using Zarn.Backend.Tests.Support;
using static Zarn.Backend.Tests.Social.SocialCalls;

namespace Zarn.Backend.Tests.Social;

/// <summary>
/// The counter boards on both providers: a follow, like, repost or report counts once per player and item, other
/// counters add what is posted, and no absolute post sets a capped counter.
/// </summary>
public sealed class CounterTests
{
    private const string Item = "6f1c2d3e-4b5a-4c7d-8e9f-0a1b2c3d4e5f";

    // Posts "board player item score" by players a and b in order, their statuses, then the totals "board item n"
    // read back (0: no entry).
    public static IEnumerable<object?[]> Posts =>
    [
        [new[] { "followers a x +1", "followers a x +1", "followers a x +1", "followers b x +1" },
            new[] { 200, 200, 200, 200 }, new[] { "followers x 2" }],
        [new[] { "MessageLike a x +2", "MessageLike a x 0", "MessageLike a x -1" },
            new[] { 400, 400, 400 }, new[] { "MessageLike x 0" }],
        [new[] { "MessageComment a x +3", "MessageComment a x +2", "MessageComment b x -1" },
            new[] { 200, 200, 200 }, new[] { "MessageComment x 4" }],
        [new[] { "MessageComment a x +1001", "MessageComment a x -1000", "MessageComment a x +1000" },
            new[] { 400, 200, 200 }, new[] { "MessageComment x 0" }],
        [new[] { "MessageRepost a x +1", "MessageRepost a x +1", "MessageRepost a y +1", "MessageRepost b y +1" },
            new[] { 200, 200, 200, 200 }, new[] { "MessageRepost x 1", "MessageRepost y 2" }],
        [new[] { "MessageLike2026-03-14 a x +1", "MessageLike2026-03-14 a x +1", "MessageLike2026-03-15 a x +1",
                "MessageLike a x +1" },
            new[] { 200, 200, 200, 200 },
            new[] { "MessageLike2026-03-14 x 1", "MessageLike2026-03-15 x 1", "MessageLike x 1" }],
        [new[] { "report_p a x +1", "report_p a x +1", "report_p b x +1", "report_p b x +5" },
            new[] { 200, 200, 200, 400 }, new[] { "report_p x 2" }],
        // A club's own counter, named after its group, as the club test screen posts it.
        [new[] { "club-7 a testIncremental +5", "club-7 a testIncremental +5", "club-7 b testIncremental -2" },
            new[] { 200, 200, 200 }, new[] { "club-7 testIncremental 8" }],
    ];

    /// <summary>
    /// On an uncapped board the increments add up: comments of +3, +2 and -1 make 4. A step of
    /// +1001 is refused while -1000 and +1000 pass and cancel out to 0. Capped boards refuse
    /// anything but +1, and a date in the board's name makes it a separate counter, so one player
    /// can count once on each day.
    /// </summary>
    [Theory]
    [OnSqlite(nameof(Posts))]
    [OnPostgres(nameof(Posts))]
    public async Task CappedCountersCountEachPlayerOnceAndOthersAddTheirIncrements(StoreKind kind, string[] posts,
        int[] statuses, string[] totals)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var players = new Dictionary<string, string>
        {
            ["a"] = (await backend.Host.CreateSessionAsync()).Token,
            ["b"] = (await backend.Host.CreateSessionAsync()).Token,
        };
        // A one-letter item replaces the last character of the full id, so "x" and "y" become two
        // distinct ids of the usual length. Longer names such as "testIncremental" are used as
        // they stand.
        string Id(string item) => item.Length == 1 ? Item[..^1] + item : item;

        var answers = new List<int>();
        // Posts are awaited one by one because the statuses are compared by position and a repeat
        // only counts as one after the first has landed.
        foreach (var post in posts.Select(p => p.Split(' ')))
        {
            answers.Add((await CountAsync(backend, players[post[1]], post[0], Id(post[2]), long.Parse(post[3])))
                .Status);
        }

        Assert.Equal(statuses, answers);
        foreach (var total in totals.Select(t => t.Split(' ')))
        {
            var entries = await PlayersAsync(backend, players["a"], total[0], Id(total[1]));
            // With no entry, SingleOrDefault gives a default tuple whose score is 0, which is how
            // a row expects "nothing counted". More than one entry throws.
            Assert.Equal(long.Parse(total[2]), entries.SingleOrDefault().Score);
        }
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task APostAnswersTheItemsTotalAndKeepsTheLastMetadataSent(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (_, a) = await backend.Host.CreateSessionAsync();
        var (_, b) = await backend.Host.CreateSessionAsync();

        // The repeated follow carries its own metadata, and the last comment post carries none, to
        // separate what a post adds to the score from what it leaves as metadata.
        var first = await CountAsync(backend, a, "followers", Item, 1, [1]);
        var repeated = await CountAsync(backend, a, "followers", Item, 1, [9]);
        var second = await CountAsync(backend, b, "followers", Item, 1, [2]);
        var bare = await CountAsync(backend, a, "MessageComment", Item, 3, [5]);
        var after = await CountAsync(backend, b, "MessageComment", Item, 4);

        // Each answer is the item's total after that post, not the player's share: follows give 1,
        // 1 and 2, and comments give 3, then 3 + 4 = 7.
        Assert.Equal([1L, 1L, 2L, 3L, 7L], new[] { first, repeated, second, bare, after }
            .Select(p => Api.Long(p.Data!["score"])));
        var (_, listed) = await Api.PostAsync(backend, "/api/leaderboard/players", a, ("context", "followers"),
            ("names", new[] { Item }));
        // The bytes come from player b's follow, the last one sent with metadata on this board.
        Assert.Equal([2], (byte[])Api.Maps(listed, "scores").Single()["metadata"]!);
        var (_, comments) = await Api.PostAsync(backend, "/api/leaderboard/players", a, ("context", "MessageComment"),
            ("names", new[] { Item }));
        // The later post without metadata raised the score but must not clear the bytes stored by
        // the earlier one.
        Assert.Equal([5], (byte[])Api.Maps(comments, "scores").Single()["metadata"]!);
    }

    /// <summary>
    /// The eight posts run concurrently, so a backend that checks for an earlier follow and then
    /// adds in separate unguarded steps could count more than one. All eight still answer 200, as a
    /// repeat does when sent in order.
    /// </summary>
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task OnePlayersFollowsSentAtOnceStillCountOnce(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (_, token) = await backend.Host.CreateSessionAsync();

        var answers = await Task.WhenAll(Enumerable.Range(0, 8)
            .Select(_ => CountAsync(backend, token, "followers", Item, 1)));

        Assert.All(answers, a => Assert.Equal(200, a.Status));
        Assert.Equal([(Item, 1L)], await PlayersAsync(backend, token, "followers", Item));
    }

    // The board, whose entry ("own", "item"), the score, the status of the absolute post.
    public static IEnumerable<object?[]> Absolutes =>
    [
        ["followers", "own", 1000L, 403],
        ["MessageLike", "item", 50L, 403],
        ["MessageLike2026-03-14", "item", 50L, 403],
        ["MessageRepost", "item", 1L, 403],
        ["report_p", "own", 1L, 200],
        ["report_p-fr", "own", 1L, 200],
        ["report_p", "own", 9L, 400],
        ["report_p", "item", 1L, 403],
        ["MessageComment", "item", 50L, 200],
        ["trophyPoints-3", "own", 1234L, 200],
    ];

    /// <summary>
    /// A player may set its own report entry to 1 but not to 9, and may not write that board for
    /// another item. Boards without a cap accept the posted score, even on an entry that isn't the
    /// player's own.
    /// </summary>
    [Theory]
    [OnSqlite(nameof(Absolutes))]
    [OnPostgres(nameof(Absolutes))]
    public async Task NoAbsolutePostSetsACappedCounter(StoreKind kind, string board, string entry, long score,
        int status)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (pid, token) = await backend.Host.CreateSessionAsync();
        string id = entry == "own" ? pid : Item;

        int answer = await WriteScoreAsync(backend, token, board, id, score);
        // The same post again must get the same status, and an accepted score must still equal the
        // posted value, so absolute posts replace and do not add up.
        int again = await WriteScoreAsync(backend, token, board, id, score);

        Assert.Equal((status, status), (answer, again));
        // A refused post must leave no entry at all, not even one with a score of 0.
        Assert.Equal(status == 200 ? [(id, score)] : [], await PlayersAsync(backend, token, board, id));
    }
}
