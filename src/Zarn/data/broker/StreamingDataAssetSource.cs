using Framework.AssetManagement;
using Vexel;

namespace QuorData;

/// <summary>
/// Data files as the asset layer serves them. The game's form (no root given) loads each batch through the asset
/// manager as raw files (resolution, installed packages and all) and drops the raw files once decoded; a form
/// over a bare folder (tools and tests) reads the files under it. Each file is decoded as the record-list type the
/// broker names for it; a decoding error leaves the batch. A file found nowhere gives no object.
/// </summary>
public sealed class StreamingDataAssetSource : IDataAssetSource
{
    private readonly Func<string, Type?> _serializedTypeOf;
    private readonly string? _root;
    private readonly Dictionary<string, object?> _processed = new(StringComparer.Ordinal);

    /// <param name="serializedTypeOf">The record-list type of a data file; null when no manager owns it.</param>
    /// <param name="decode">Decodes a file's bytes as the given type (the serializer's list entry point).</param>
    /// <param name="root">A bare content folder to read; null loads through the asset manager.</param>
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
        var assets = _root == null
            ? AssetManager.Instance ?? throw new InvalidOperationException("No asset manager is created")
            : null;
        assets?.GetAsset(files, processAssets: false);
        foreach (var file in files)
        {
            byte[]? bytes = assets != null ? TakeRaw(assets, file) : ReadUnderRoot(file);
            if (bytes == null)
            {
                EngineConsole.Warning(string.Format("Asset {0} not found", file));
                _processed.Remove(file);
                continue;
            }
            try
            {
                _processed[file] = Process(file, bytes);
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

    // The raw file is only a step to the decoded records: it leaves the cache once read.
    private static byte[]? TakeRaw(AssetManager assets, string file)
    {
        object? source = assets.GetAssetInfo(file)?.Data;
        byte[]? bytes = source is WebRequest { error: not null } || source is not (WebRequest or AssetFileReader)
            ? null
            : ProcessorHelper.GetBytes(source);
        assets.DestroyAsset(file);
        return bytes;
    }

    private byte[]? ReadUnderRoot(string file)
    {
        string? path = ContainedPath.Resolve(_root!, file);
        return path != null && File.Exists(path) ? File.ReadAllBytes(path) : null;
    }
}
