using QuorData;
using Vexel;

namespace Framework.AssetManagement;

/// <summary>
/// Data files as the asset layer serves them. The game's form (no root given) loads each batch through the asset
/// manager, decoded by its data processor (resolution, installed packages and all); a form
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
        if (_root == null)
        {
            LoadThroughAssetManager(files);
            return;
        }
        foreach (var file in files)
        {
            byte[]? bytes = ReadUnderRoot(file);
            if (bytes == null)
            {
                NotFound(file);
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

    // The data processor decodes each file (and names one that does not decode); the decoded list belongs to
    // its manager from here on, so it leaves the asset cache and a later refresh loads the file again.
    private void LoadThroughAssetManager(List<string> files)
    {
        var assets = AssetManager.Instance ?? throw new InvalidOperationException("No asset manager is created");
        assets.GetAsset(files, processAssets: true);
        foreach (var file in files)
        {
            object? records = assets.GetAssetInfo(file)?.Data;
            // The cache answers with what it holds: a file another caller loaded raw is decoded here.
            if (records is WebRequest or AssetFileReader)
            {
                records = new DataProcessor(_serializedTypeOf).Process(file, records);
            }
            assets.DestroyAsset(file);
            if (records == null) NotFound(file);
            else _processed[file] = records;
        }
    }

    private void NotFound(string file)
    {
        EngineConsole.Warning(string.Format("Asset {0} not found", file));
        _processed.Remove(file);
    }

    private byte[]? ReadUnderRoot(string file)
    {
        string? path = ContainedPath.Resolve(_root!, file);
        return path != null && File.Exists(path) ? File.ReadAllBytes(path) : null;
    }
}
