using BenchmarkDotNet.Attributes;
using Framework.Core;
using Microsoft.Data.Sqlite;
using Online;
using Vexel;
using Zarn.Backend.Hosting;
using Zarn.Tests;
using Zarn.Tests.online;
using LeaderboardService = Online.Leaderboard.LeaderboardService;

namespace Zarn.Bench.Backend;

/// <summary>
/// A like as the game posts it, on the capped "MessageLike" board (the caller's vote recorded and checked and the
/// item's total moved in one transaction), beside a comment count on the uncapped "MessageComment" board (the
/// baseline, the sum alone), both by the game's leaderboard service against the stand-in over loopback on SQLite,
/// each post for an item not counted before, on boards of 20,000 items each. Target: at least 0.8 of the
/// baseline's rate, a time ratio of at most 1.25.
/// </summary>
[MedianColumn]
public class CounterPostBench
{
    public const int Items = 20_000;

    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-counter-bench-" + Guid.NewGuid().ToString("N"));
    private BackendHost _host = null!;
    private EngineHost _engine = null!;
    private LeaderboardService _service = null!;
    private long _next;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(_folder);
        string database = "Data Source=" + Path.Combine(_folder, "bench.db");
        _host = BackendHost.StartAsync(new BackendHostOptions
        {
            Settings = new BackendServerSettings { Database = database },
        }).GetAwaiter().GetResult();
        (string profile, string token) = _host.CreateSessionAsync().GetAwaiter().GetResult();
        SeedBoards(database);
        _engine = new EngineHost();
        WebRequestSettings.For(_engine.Engine).RunInline = true;
        OnlineCore.Configure(new BackendSettings { Url = _host.Url.AbsoluteUri });
        OnlineCore core = TestOnline.Core(profile);
        core.AuthToken = token;
        _service = TestOnline.Add<LeaderboardService>();
        if (Comment() != 1 || Like() != 1) throw new InvalidOperationException("a first post did not count 1");
    }

    // Written straight into the stand-in's tables in one transaction, each liked item with one earlier vote:
    // posting them one by one would time the seeding, not the post.
    private static void SeedBoards(string database)
    {
        using var connection = new SqliteConnection(database);
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using var entry = connection.CreateCommand();
        entry.Transaction = transaction;
        entry.CommandText = """
            INSERT INTO leaderboard_entries (board, entry_id, score, cheater, metadata, updated_ms, update_seq)
            VALUES (@board, @entry, 1, 0, NULL, 0, @seq)
            """;
        using var vote = connection.CreateCommand();
        vote.Transaction = transaction;
        vote.CommandText = """
            INSERT INTO counter_votes (board, entry_id, voter_id, voted_ms) VALUES ('MessageLike', @entry, 'seed', 0)
            """;
        var board = entry.Parameters.Add("@board", SqliteType.Text);
        var id = entry.Parameters.Add("@entry", SqliteType.Text);
        var seq = entry.Parameters.Add("@seq", SqliteType.Integer);
        var voted = vote.Parameters.Add("@entry", SqliteType.Text);
        for (int i = 0; i < Items; i++)
        {
            foreach (string name in new[] { "MessageLike", "MessageComment" })
            {
                (board.Value, id.Value, seq.Value) = (name, "seeded-" + i, (long)i);
                entry.ExecuteNonQuery();
            }
            voted.Value = "seeded-" + i;
            vote.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        _host.StopAsync().GetAwaiter().GetResult();
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public long Comment() => Post("MessageComment");

    [Benchmark]
    public long Like() => Post("MessageLike");

    private long Post(string board)
    {
        var result = new OperationResult<ScoreUpdate>();
        string item = "item-" + _next++;
        Coroutine running = _service.StartCoroutine(_service.PostGroupScore(new ScoreUpdate
        {
            Mode = LeaderboardScoreMode.LATEST, LeaderboardName = board, Score = 1, Group = item,
        }, result));
        for (int frame = 0; frame < 1000 && !running.IsFinished; frame++) _engine.Step();
        return result.Data?.Score ?? 0;
    }
}
