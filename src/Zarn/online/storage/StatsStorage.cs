using System.Collections;
using System.Text;
using Framework.Core;

namespace Online;

/// <summary>
/// Statistics as files of JSON lines through the blob storage service: the current player's file of a category in
/// their own folder, and the shared file "stats/{category}". The blob operation runs with a result of its own,
/// whose code the caller's result takes. A component of the online object; main thread only.
/// </summary>
public sealed class StatsStorage : ServiceComponent<StatsStorage>
{
    /// <summary>The warning of a line of a stats file that is not JSON of an entry; {0} is the category.</summary>
    public const string BadLineFormat = "[Online] Stats {0}: a line that is not an entry was skipped";

    public const string ContentType = "application/json";

    private BlobStorage? _blobStorage;

    protected override void InitComponent(StatsStorage instance)
    {
        base.InitComponent(instance);
        _blobStorage = GetComponent<BlobStorage>();
    }

    /// <summary>The file of entries: each one's JSON form and a line feed, the last line included.</summary>
    public string WriteStatsFile<T>(IEnumerable<T> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var text = new StringBuilder();
        foreach (T entry in entries) text.Append(MessagePack.SerializeJson(entry)).Append('\n');
        return text.ToString();
    }

    /// <summary>A step routine: uploads the current player's statistics of the category.</summary>
    public IEnumerator PushStats<T>(string category, IEnumerable<T> entries, OperationResult<DummyObject>? result)
    {
        result ??= new OperationResult<DummyObject>();
        if (Blobs() is not { } blobs) yield break;
        var blob = new Blob
        {
            Content = Encoding.UTF8.GetBytes(WriteStatsFile(entries)),
            ContentType = ContentType,
            Name = (OnlineCore.Instance?.ProfileId ?? string.Empty) + "/stats/" + category,
        };
        var blobResult = new OperationResult<Blob>();
        yield return blobs.PutPlayerBlob(blob, blobResult);
        result.Code = blobResult.Code;
        result.Finish();
    }

    /// <summary>
    /// A step routine: reads the shared statistics of the category, each entry handed to the item callback before
    /// it is appended. Empty lines (the one after the last line feed) are skipped, and so are lines that are not
    /// JSON of an entry, each with a warning.
    /// </summary>
    public IEnumerator DownloadStats<T>(string category, BatchOperationResult<T>? batchResult)
    {
        batchResult ??= new BatchOperationResult<T>();
        if (Blobs() is not { } blobs) yield break;
        var blobResult = new OperationResult<Blob>();
        yield return blobs.GetBlob("stats/" + category, blobResult);
        batchResult.Code = blobResult.Code;
        if (batchResult.Successful)
        {
            batchResult.Data = [];
            foreach (string line in Encoding.UTF8.GetString(blobResult.Data!.Content).Split('\n'))
            {
                if (string.IsNullOrWhiteSpace(line)) continue;
                if (!MessagePack.TryDeserializeJson(line, out T? entry) || entry == null)
                {
                    Log.Warning(BadLineFormat, category);
                    continue;
                }
                batchResult.YieldSingle(entry);
                batchResult.Data.Add(entry);
            }
        }
        batchResult.Finish();
    }

    private BlobStorage? Blobs() => _blobStorage ??= GetComponent<BlobStorage>();
}
