using BenchmarkDotNet.Attributes;
using Framework.Core;
using Microsoft.Data.Sqlite;
using Online;
using Vexel;
using Zarn.Backend.Hosting;
using Zarn.Tests;
using Zarn.Tests.online;

namespace Zarn.Bench.Backend;

/// <summary>
/// Paging through a club chat of 1,000 entries, ten pages of 100 from an exclusive start, by the game's journal
/// service against the stand-in over loopback (request, session check, rights, query, envelope and decoding on
/// both sides), beside the same ten page queries run directly on the same SQLite file (the baseline). Target:
/// at least a third of the direct rate, a time ratio of at most 3. Figures are per page.
/// </summary>
[MedianColumn]
public class JournalPagingBench
{
    public const int Entries = 1000;
    public const int Pages = 10;
    private const string Journal = "club-bench_chat";

    // The stand-in's own page query, word for word.
    private const string PageQuery = """
        SELECT entry_id, kind, time_ms, payload FROM journal_entries
        WHERE journal_id = @journal AND (@anyKind = 1 OR kind = @kind) AND time_ms > @start AND time_ms <= @end
        ORDER BY time_ms ASC LIMIT @limit
        """;

    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-journal-bench-" + Guid.NewGuid().ToString("N"));
    private BackendHost _host = null!;
    private EngineHost _engine = null!;
    private JournalService _journal = null!;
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
        _host.AddGroupMemberAsync("club-bench", profile).GetAwaiter().GetResult();
        byte[] payload = System.Text.Encoding.UTF8.GetBytes("""{"text":"a line of club chat","kind":0}""");
        for (int i = 0; i < Entries; i++)
        {
            // Written by the member: a club's chat takes its members' entries only.
            _host.Services.Journals.AddAsync(Journal, "chat", payload, profile, default).GetAwaiter().GetResult();
        }
        _engine = new EngineHost();
        WebRequestSettings.For(_engine.Engine).RunInline = true;
        OnlineCore.Configure(new BackendSettings { Url = _host.Url.AbsoluteUri });
        OnlineCore core = TestOnline.Core(profile);
        core.AuthToken = token;
        _journal = TestOnline.Add<JournalService>();
        _direct = new SqliteConnection(database);
        _direct.Open();
        if (Client() != Entries || Direct() != Entries) throw new InvalidOperationException("the pages miss entries");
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

    [Benchmark(Baseline = true, OperationsPerInvoke = Pages)]
    public int Direct()
    {
        int read = 0;
        long start = long.MinValue;
        for (int page = 0; page < Pages; page++)
        {
            using var command = _direct.CreateCommand();
            command.CommandText = PageQuery;
            command.Parameters.AddWithValue("@journal", Journal);
            command.Parameters.AddWithValue("@anyKind", 0L);
            command.Parameters.AddWithValue("@kind", "chat");
            command.Parameters.AddWithValue("@start", start);
            command.Parameters.AddWithValue("@end", long.MaxValue);
            command.Parameters.AddWithValue("@limit", 100L);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var entry = new JournalEntry
                {
                    EntryId = reader.GetString(0), JournalId = Journal, Kind = reader.GetString(1),
                    Time = DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(2)).UtcDateTime,
                    Payload = (byte[])reader.GetValue(3),
                };
                start = reader.GetInt64(2);
                read += entry.Payload.Length > 0 ? 1 : 0;
            }
        }
        return read;
    }

    [Benchmark(OperationsPerInvoke = Pages)]
    public int Client()
    {
        int read = 0;
        DateTime? start = null;
        for (int page = 0; page < Pages; page++)
        {
            var result = new OperationResult<JournalSegment>();
            Coroutine running = _journal.StartCoroutine(_journal.QueryJournal(
                new JournalQuery { JournalId = Journal, Kind = "chat", StartTime = start, Ascending = true }, result));
            for (int frame = 0; frame < 1000 && !running.IsFinished; frame++) _engine.Step();
            if (result.Data?.Entries is not { Count: > 0 } entries) break;
            read += entries.Count;
            start = entries[^1].Time;
        }
        return read;
    }
}
