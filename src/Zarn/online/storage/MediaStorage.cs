using System.Collections;
using Framework.AssetManagement;

namespace Online;

/// <summary>The picture loader's media storage: the backend's file storage for medium durability.</summary>
public sealed class MediaStorage : IMediaStorage
{
    public IEnumerator Fetch(string path, Action<byte[]?> done)
    {
        if (StorageMapper.GetStorage(StorageDurability.Medium) is not { } storage)
        {
            done(null);
            yield break;
        }
        var result = new OperationResult<Blob>();
        yield return storage.GetBlob(path, result);
        done(result.Successful ? result.Data?.Content : null);
    }
}
