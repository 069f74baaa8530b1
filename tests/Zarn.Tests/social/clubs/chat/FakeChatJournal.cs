using System.Text;
using MessagePack;
using Vexel.Tests.Support;
using Zarn.Social;
using Zarn.Tests.online;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>
/// The journal calls of a recording server answered from memory, as the stand-in answers them: a new entry gets
/// the next id and the test clock's time (strictly after the last), a rewrite by id keeps the stored kind and
/// time, and a query returns, oldest first, at most <see cref="PageSize"/> entries of its kind strictly after its
/// start and up to its end. Every query is kept, and the next one fails while <see cref="FailQueries"/> is set.
/// </summary>
internal sealed class FakeChatJournal : IDisposable
{
    private readonly RecordingHttpServer _server = new();
    private readonly List<Entry> _entries = new();
    private readonly Lock _gate = new();
    private readonly Func<DateTime> _now;
    private long _lastMs;

    public FakeChatJournal(Func<DateTime> utcNow)
    {
        _now = utcNow;
        _server.Answer = Answer;
    }

    public sealed record Entry(string Id, string Journal, string? Kind, long TimeMs, byte[] Payload);

    public sealed record Query(string? Journal, string? Kind, DateTime? Start, DateTime? End);

    public string Url => _server.Url("/");

    public int PageSize { get; set; } = 50;

    public bool FailQueries { get; set; }

    public List<Query> Queries { get; } = new();

    /// <summary>Every call that reached the server, in order.</summary>
    public IReadOnlyList<RecordedRequest> Requests => _server.Requests.ToList();

    /// <summary>The paths of every call that reached the server, in order.</summary>
    public List<string> Calls => _server.Requests.Select(static r => r.Target).ToList();

    /// <summary>The stored entries, oldest first.</summary>
    public IReadOnlyList<Entry> Entries
    {
        get
        {
            lock (_gate) return _entries.ToList();
        }
    }

    /// <summary>The stored payloads read back as messages, oldest first.</summary>
    public List<ChatMessageModel> Messages => Entries
        .Select(e => TimelinePayload.Read(e.Payload, e.Id, DateTimeFormatterEpoch.AddMilliseconds(e.TimeMs))!)
        .ToList();

    private static readonly DateTime DateTimeFormatterEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Forgets every entry and query.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
            Queries.Clear();
            _lastMs = 0;
        }
    }

    /// <summary>Stores an entry as another member's device would have posted it, at that time.</summary>
    public string Seed(string journal, string payloadJson, DateTime time, string? id = null)
    {
        lock (_gate)
        {
            id ??= "e" + (_entries.Count + 1);
            long ms = ToMs(time);
            _lastMs = Math.Max(_lastMs, ms);
            _entries.Add(new Entry(id, journal, "chat", ms, Encoding.UTF8.GetBytes(payloadJson)));
            List<Entry> ordered = _entries.OrderBy(static e => e.TimeMs).ToList();
            _entries.Clear();
            _entries.AddRange(ordered);
            return id;
        }
    }

    private static long ToMs(DateTime time) => (time.Ticks - DateTimeFormatterEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    private ServerAnswer Answer(RecordedRequest request)
    {
        var body = ServiceRig<Online.JournalService>.Map(request.Body);
        lock (_gate)
        {
            return request.Target switch
            {
                "/api/journal/add" => Add(body),
                "/api/journal/query" => Read(body),
                _ => new ServerAnswer(404, []),
            };
        }
    }

    private ServerAnswer Add(Dictionary<object, object?> body)
    {
        string journal = (string)body["journalId"]!;
        byte[] payload = (byte[])body["payload"]!;
        if (body.GetValueOrDefault("entryId") is string id)
        {
            int at = _entries.FindIndex(e => e.Id == id);
            if (at < 0) return new ServerAnswer(404, []);
            _entries[at] = _entries[at] with { Payload = payload };
            return ServiceRig<Online.JournalService>.Ok(Wire(_entries[at]));
        }
        _lastMs = Math.Max(_lastMs + 1, ToMs(_now()));
        var entry = new Entry("e" + (_entries.Count + 1), journal, body.GetValueOrDefault("kind") as string, _lastMs,
            payload);
        _entries.Add(entry);
        return ServiceRig<Online.JournalService>.Ok(Wire(entry));
    }

    private ServerAnswer Read(Dictionary<object, object?> body)
    {
        DateTime? start = Time(body.GetValueOrDefault("start"));
        DateTime? end = Time(body.GetValueOrDefault("end"));
        var query = new Query(body["journalId"] as string, body.GetValueOrDefault("kind") as string, start, end);
        Queries.Add(query);
        if (FailQueries) return new ServerAnswer(500, []);
        long? from = start is { } s ? ToMs(s) : null;
        long? to = end is { } e ? ToMs(e) : null;
        List<Dictionary<string, object?>> page = _entries
            .Where(x => x.Journal == query.Journal && x.Kind == query.Kind)
            .Where(x => (from == null || x.TimeMs > from) && (to == null || x.TimeMs <= to))
            .Take(PageSize)
            .Select(Wire)
            .ToList();
        return ServiceRig<Online.JournalService>.Ok(new Dictionary<string, object?>
        {
            ["entries"] = page, ["complete"] = page.Count < PageSize,
        });
    }

    private static DateTime? Time(object? value) =>
        value == null ? null : DateTimeFormatterEpoch.AddMilliseconds(Convert.ToInt64(value));

    private static Dictionary<string, object?> Wire(Entry entry) => new()
    {
        ["entryId"] = entry.Id, ["journalId"] = entry.Journal, ["kind"] = entry.Kind, ["time"] = entry.TimeMs,
        ["payload"] = entry.Payload,
    };

    public void Dispose() => _server.Dispose();
}
