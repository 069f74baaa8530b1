using System.Collections;
using Framework.Core;

namespace Online;

/// <summary>
/// Typed objects kept as MessagePack blobs in a player's "obj" folder through the blob storage service: the current
/// player writes their own, and anyone reads any player's. The blob operation runs with a result of its own, whose
/// code the caller's result takes. A component of the online object; main thread only.
/// </summary>
public sealed class ObjectStorage : ServiceComponent<ObjectStorage>
{
    /// <summary>The error of a store of no object.</summary>
    public const string NullObjectError = "[Online] Can't save null object";

    private BlobStorage? _blobStorage;

    protected override void InitComponent(ObjectStorage instance)
    {
        base.InitComponent(instance);
        _blobStorage = GetComponent<BlobStorage>();
    }

    /// <summary>"{profileId}/obj/{name}".</summary>
    public static string MakePath(string profileId, string name) => profileId + "/obj/" + name;

    /// <summary>A step routine: stores <paramref name="obj"/> as the current player's object.</summary>
    public IEnumerator PutPlayerObject<T>(string name, T? obj, OperationResult<T>? result)
        where T : class
    {
        result ??= new OperationResult<T>();
        if (obj == null)
        {
            Log.Error(NullObjectError);
            yield break;
        }
        if (Blobs() is not { } blobs) yield break;
        var blob = new Blob
        {
            Content = MessagePack.Serialize(obj),
            ContentType = MessagePackHelper.ContentType,
            Name = MakePath(OnlineCore.Instance?.ProfileId ?? string.Empty, name),
        };
        var blobResult = new OperationResult<Blob>();
        yield return blobs.PutPlayerBlob(blob, blobResult);
        result.Code = blobResult.Code;
        result.Finish();
    }

    /// <summary>A step routine: on 200 <c>Data</c> is the player's object, decoded.</summary>
    public IEnumerator GetPlayerObject<T>(string profileId, string name, OperationResult<T> result)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(result);
        if (Blobs() is not { } blobs) yield break;
        var blobResult = new OperationResult<Blob>();
        yield return blobs.GetBlob(MakePath(profileId, name), blobResult);
        result.Code = blobResult.Code;
        if (result.Successful)
        {
            if (MessagePack.TryDeserialize(blobResult.Data!.Content, out T? value)) result.Data = value;
            else result.Code = ResultCodes.BadAnswer;
        }
        result.Finish();
    }

    /// <summary>
    /// A step routine: several players' objects in one request, decoded in the order of the answer's file map
    /// (a file that does not decode is left out); the item callback is not called.
    /// </summary>
    public IEnumerator GetBatch<T>(IEnumerable<PlayerObjectKey> keys, BatchOperationResult<T>? result)
    {
        ArgumentNullException.ThrowIfNull(keys);
        result ??= new BatchOperationResult<T>();
        if (Blobs() is not { } blobs) yield break;
        var blobResult = new BatchOperationResult<Blob>();
        yield return blobs.GetBatch(keys.Select(static k => MakePath(k.ProfileId, k.Name)).ToList(), blobResult);
        result.Code = blobResult.Code;
        if (result.Successful)
        {
            var objects = new List<T>(blobResult.Data?.Count ?? 0);
            foreach (Blob blob in blobResult.Data ?? [])
            {
                // Another player's file is their writing: one that is not an object of the type is left out.
                if (MessagePack.TryDeserialize(blob.Content, out T? value) && value != null) objects.Add(value);
            }
            result.Data = objects;
        }
        result.Finish();
    }

    private BlobStorage? Blobs() => _blobStorage ??= GetComponent<BlobStorage>();
}
