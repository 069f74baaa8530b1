using System.Collections;
using Framework.Core;
using Vexel;

namespace Online;

/// <summary>
/// When the current player was last seen online, and the same record of other players: a small MessagePack file
/// "{profileId}/presence" in the volatile storage, written after every server-time fetch with the server's time.
/// A component of the online object beside the server time fetcher and the volatile storage; main thread only.
/// </summary>
public sealed class PresenceService : ServiceComponent<PresenceService>
{
    /// <summary>The start line when the server's time is not known yet.</summary>
    public const string ServerTimeUnknownLine = "Server time unknown";

    /// <summary>The start line with the expected server time; {0} is that time.</summary>
    public const string ServerTimeFormat = "Server time: {0:o}";

    /// <summary>What follows the profile id in a record's name.</summary>
    public const string RecordSuffix = "/presence";

    private ServerTimeFetcher? _timeFetcher;
    private IFileStorage? _storage;

    protected override void InitComponent(PresenceService instance)
    {
        base.InitComponent(instance);
        _timeFetcher = GetComponent<ServerTimeFetcher>();
        if (_timeFetcher != null) _timeFetcher.TimeReceived += TimeFetcherOnTimeReceived;
        _storage = GetComponent<VolatileStorage>();
        if (!ServerTimeFetcher.Available) return;
        DateTime? now = ServerTimeFetcher.Instance!.Clock.CurrentExpectedServerTime;
        if (now is { } time) Log.Trace(ServerTimeFormat, time);
        else Log.Trace(ServerTimeUnknownLine);
    }

    protected override void OnDestroy()
    {
        // A fetcher that outlives this component must not call into it.
        if (_timeFetcher != null) _timeFetcher.TimeReceived -= TimeFetcherOnTimeReceived;
        base.OnDestroy();
    }

    /// <summary>Writes the current player's record with the fetched time, when a profile id is known.</summary>
    public void TimeFetcherOnTimeReceived(DateTime serverTime)
    {
        string? profile = OnlineCore.Instance?.ProfileId;
        if (!string.IsNullOrEmpty(profile)) StartCoroutine(PushPresence(profile, serverTime, null));
    }

    /// <summary>
    /// A step routine: writes the record of <paramref name="name"/> with <paramref name="serverTime"/> as its last
    /// presence, kept in UTC. Only the current player's own record is written (the volatile storage refuses others).
    /// </summary>
    public IEnumerator PushPresence(string name, DateTime serverTime, OperationResult<DummyObject>? result)
    {
        result ??= new OperationResult<DummyObject>();
        if (string.IsNullOrEmpty(name) || _storage == null) yield break;
        // The fetcher hands out a zoned time as device-local time, and the formatter writes a reading as it
        // stands: the instant goes out in UTC, or the record would be off by the device's offset.
        var entry = new PresenceEntry
        {
            Name = name,
            LastPresence = DistributedClock.ToUtc(serverTime, WorldClock.Current.LocalTimeZone),
        };
        var blob = new Blob
        {
            Name = name + RecordSuffix,
            Content = MessagePack.Serialize(entry),
            ContentType = MessagePackHelper.ContentType,
        };
        var blobResult = new OperationResult<Blob>();
        yield return _storage.PutPlayerBlob(blob, blobResult);
        result.Code = blobResult.Code;
        result.Finish();
    }

    /// <summary>
    /// A step routine: reads the records of the players in one batch; <c>Data</c> holds those found, in the order
    /// of the answer. A name given more than once is read once. No names: code 400 and nothing sent.
    /// </summary>
    public IEnumerator GetPresence(List<string>? names, BatchOperationResult<PresenceEntry>? batchResult)
    {
        batchResult ??= new BatchOperationResult<PresenceEntry>();
        if (names == null || names.Count == 0)
        {
            batchResult.Code = 400;
            yield break;
        }
        if (_storage == null) yield break;
        var records = new Dictionary<string, string>(names.Count, StringComparer.Ordinal);
        foreach (string name in names) records.TryAdd(name + RecordSuffix, name);
        var blobs = new BatchOperationResult<Blob>();
        yield return _storage.GetBatch(records.Keys.ToList(), blobs);
        batchResult.Code = blobs.Code;
        if (blobs.Successful)
        {
            batchResult.Data = new List<PresenceEntry>(blobs.Data?.Count ?? 0);
            foreach (Blob blob in blobs.Data ?? [])
            {
                // Another player's record is their writing: one that is not a record is left out.
                if (MessagePack.Deserialize<PresenceEntry>(blob.Content) is not { } entry) continue;
                batchResult.YieldSingle(entry);
                batchResult.Data.Add(entry);
            }
        }
        batchResult.Finish();
    }
}
