using System.Text.Json;
using System.Text.Json.Serialization;
using BenchmarkDotNet.Attributes;
using Framework.Core;
using Online;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.social.clubs.chat;

namespace Zarn.Bench.Social;

/// <summary>
/// The club chat's cached start: 1,000 cached entries of a busy club read back into a fresh club record (the
/// payload checks, decoding, intake and the recompute pass), beside System.Text.Json reading the same 1,000
/// payload texts into plain records through its source-generated context.
/// </summary>
[MemoryDiagnoser]
public class ProcessCachedMessageBench
{
    private const int Payloads = 1000;
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private string _folder = null!;
    private FakeChatJournal _journal = null!;
    private ChatWorld _world = null!;
    private string[] _texts = [];
    private List<TimeLineEventCache> _cached = new();

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("zarn-bench-cache-").FullName;
        _journal = new FakeChatJournal(() => Start);
        _world = new ChatWorld(_folder, Start, _journal);
        List<JournalEntry> entries = SyntheticChat.Entries(2 * Payloads, 11, Start).TakeLast(Payloads).ToList();
        SyntheticChat.Join(_world, []);
        foreach (JournalEntry entry in entries) _world.Cache.CacheMessage(entry);
        _cached = Cached().ToList();
        _texts = entries.Select(static e => System.Text.Encoding.UTF8.GetString(e.Payload!)).ToArray();
        // The pass drops a few entries (outsiders' activity, closed rooms); every payload must still be read.
        if (Ours() < Payloads * 9 / 10 || Plain() != Payloads) throw new InvalidOperationException("Payloads unread");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        _journal.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int Ours()
    {
        // The pass takes outsiders' activity and closed rooms out of the cache: each start reads the same 1,000.
        ObservableList<TimeLineEventCache> cached = Cached();
        if (cached.Count != _cached.Count)
        {
            cached.Clear();
            foreach (TimeLineEventCache entry in _cached) cached.Add(entry);
        }
        ClubModel club = _world.JoinClub(SyntheticChat.Members);
        club.ProcessCachedMessage();
        return club.allChatMessages.Count;
    }

    private ObservableList<TimeLineEventCache> Cached() =>
        _world.Cache.allTimeLineEventCaches![ChatWorld.ChatJournal];

    [Benchmark(Baseline = true)]
    public int Plain()
    {
        int read = 0;
        foreach (string text in _texts)
        {
            if (JsonSerializer.Deserialize(text, PlainChatContext.Default.PlainChatMessage) != null) read++;
        }
        return read;
    }
}

internal sealed record PlainDonation(DateTime initialDate, string? refID, int currentProgress, int collected);

internal sealed record PlainRoom(string? roomID, string? battleRefID, int region, bool isClosed, bool hasExpired,
    int duration);

internal sealed record PlainChatMessage(
    string? userName,
    string? profileID,
    string? message,
    string? pictureURL,
    string? sharedURL,
    string? translatedText,
    int itmDonated,
    string? lg,
    string? donateToMessageID,
    PlainDonation? donationModel,
    PlainRoom? privateRoomModel,
    List<Dictionary<string, JsonElement>>? deck,
    Dictionary<string, JsonElement>? variables,
    int type);

[JsonSourceGenerationOptions(MaxDepth = 16)]
[JsonSerializable(typeof(PlainChatMessage))]
internal sealed partial class PlainChatContext : JsonSerializerContext;
