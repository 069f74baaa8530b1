using System.Collections;

namespace Framework.AssetManagement;

/// <summary>The backend's media storage as the picture loader reads it; the start-up wires the backend's one.</summary>
public interface IMediaStorage
{
    /// <summary>A step routine ending with <paramref name="done"/> called with the file, or none on failure.</summary>
    IEnumerator Fetch(string path, Action<byte[]?> done);
}
