using Framework.AssetManagement;
using Vexel;

namespace QuorData;

/// <summary>
/// Data files as the asset layer serves them: an id's registered path when it has one (an installed content
/// package), else the file under the streaming-assets root. Each file of a batch is decoded as the record-list
/// type the broker names for it; a decoding error leaves the batch. A file found nowhere gives no object.
/// </summary>
public sealed class StreamingDataAssetSource : IDataAssetSource
{
    private readonly Func<string, Type?> _serializedTypeOf;
    private readonly string? _root;
    private readonly Dictionary<string, object?> _processed = new(StringComparer.Ordinal);

    /// <param name="serializedTypeOf">The record-list type of a data file; null when no manager owns it.</param>
    /// <param name="decode">Decodes a file's bytes as the given type (the serializer's list entry point).</param>
    /// <param name="root">The streaming-assets root; null follows the asset manager's.</param>
    public StreamingDataAssetSource(
        Func<string, Type?> serializedTypeOf,
        Func<byte[], Type, object?>? decode,
        string? root = null)
    {
        _serializedTypeOf = serializedTypeOf;
        Decode = decode;
        _root = root;
    }

    /// <summary>The decoder of data files; loading fails while none is set.</summary>
    public Func<byte[], Type, object?>? Decode { get; set; }

    public string StreamingAssetsRoot => _root ?? AssetManager.StreamingPath;

    public void GetAsset(List<string> files)
    {
        foreach (var file in files)
        {
            string? path = Locate(file);
            if (path == null)
            {
                EngineConsole.Warning(string.Format("Asset {0} not found", file));
                _processed.Remove(file);
                continue;
            }
            try
            {
                _processed[file] = Process(file, File.ReadAllBytes(path));
            }
            catch (Exception)
            {
                // The error still leaves the batch; this line says which file broke it.
                EngineConsole.Error(string.Format("Data file {0} could not be decoded", file));
                throw;
            }
        }
    }

    public object? TryGetAsset(string file) => _processed.GetValueOrDefault(file);

    private object? Process(string file, byte[] bytes)
    {
        var decode = Decode ?? throw new InvalidOperationException("No decoder is wired for data files");
        var type = _serializedTypeOf(file);
        return type == null ? null : decode(bytes, type);
    }

    private string? Locate(string file)
    {
        var registered = AssetManager.Instance?.GetAssetPath(file);
        if (registered != null && File.Exists(registered.Source)) return registered.Source;
        string streaming = Path.Combine(StreamingAssetsRoot, file);
        return File.Exists(streaming) ? streaming : null;
    }
}
