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
/// The top 50 of a season board of 100,000 entries (scores tied five by five), by the game's leaderboard service
/// against the stand-in over loopback (request, session check, query with each entry's rank, envelope and
/// decoding on both sides), beside the same query run directly on the same SQLite file (the baseline). Target:
/// at least a third of the direct rate, a time ratio of at most 3.
/// </summary>
[MedianColumn]
public class LeaderboardQueryBench
{
    public const int Entries = 100_000;
    public const int Top = 50;
    private const string Board = "trophyPoints-bench";

    // The stand-in's own listing, word for word.
    private const string TopQuery = """
        SELECT e.entry_id, e.score, e.cheater, e.metadata,
            (SELECT COUNT(*) FROM leaderboard_entries r WHERE r.board = e.board AND r.score >= e.score)
        FROM leaderboard_entries e
         WHERE e.board = @board AND e.score <= @score ORDER BY e.score DESC, e.update_seq ASC LIMIT @limit
        """;

    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-leaderboard-bench-" + Guid.NewGuid().ToString("N"));
    private BackendHost _host = null!;
    private EngineHost _engine = null!;
    private LeaderboardService _service = null!;
    private SqliteConnection _direct = null!;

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
        _direct = new SqliteConnection(database);
        _direct.Open();
        SeedBoard();
        _engine = new EngineHost();
        WebRequestSettings.For(_engine.Engine).RunInline = true;
        OnlineCore.Configure(new BackendSettings { Url = _host.Url.AbsoluteUri });
        OnlineCore core = TestOnline.Core(profile);
        core.AuthToken = token;
        _service = TestOnline.Add<LeaderboardService>();
        if (Client() != Top || Direct() != Top) throw new InvalidOperationException("the top misses entries");
    }

    // Written straight into the stand-in's table in one transaction: posting 100,000 scores one by one would
    // time the seeding, not the listing.
    private void SeedBoard()
    {
        using var transaction = _direct.BeginTransaction();
        using var insert = _direct.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = """
            INSERT INTO leaderboard_entries (board, entry_id, score, cheater, metadata, updated_ms, update_seq)
            VALUES (@board, @entry, @score, 0, NULL, 0, @seq)
            """;
        var entry = insert.Parameters.Add("@entry", SqliteType.Text);
        var score = insert.Parameters.Add("@score", SqliteType.Integer);
        var seq = insert.Parameters.Add("@seq", SqliteType.Integer);
        insert.Parameters.AddWithValue("@board", Board);
        for (int i = 0; i < Entries; i++)
        {
            (entry.Value, score.Value, seq.Value) = ("player-" + i, (long)(i / 5), (long)i);
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _direct.Dispose();
        _engine.Dispose();
        _host.StopAsync().GetAwaiter().GetResult();
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int Direct()
    {
        using var command = _direct.CreateCommand();
        command.CommandText = TopQuery;
        command.Parameters.AddWithValue("@board", Board);
        command.Parameters.AddWithValue("@score", LeaderboardQuery.MaxScore);
        command.Parameters.AddWithValue("@limit", (long)Top);
        using var reader = command.ExecuteReader();
        var scores = new List<LeaderboardScore>(Top);
        while (reader.Read())
        {
            scores.Add(new LeaderboardScore
            {
                UserId = reader.GetString(0), Score = reader.GetInt64(1), Cheater = reader.GetInt64(2) != 0,
                Metadata = reader.IsDBNull(3) ? null : (byte[])reader.GetValue(3), Rank = reader.GetInt64(4),
            });
        }
        return scores.Count;
    }

    [Benchmark]
    public int Client()
    {
        var result = new OperationResult<LeaderboardScorePack>();
        Coroutine running = _service.StartCoroutine(_service.Query(new LeaderboardQuery { Name = Board }, result));
        for (int frame = 0; frame < 1000 && !running.IsFinished; frame++) _engine.Step();
        return result.Data?.Scores?.Count ?? 0;
    }
}
