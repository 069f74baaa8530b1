using System.IO.Compression;

namespace Vexel;

/// <summary>
/// A bundle of assets in one file: a zip archive (named ".vexel3d") whose entries are loaded by name as
/// engine objects. Opened from bytes in memory; main thread only.
/// </summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, byte[]> _entries;
    private readonly List<AssetObject> _loaded = new();

    private AssetBundle(Dictionary<string, byte[]> entries)
    {
        _entries = entries;
    }

    /// <summary>The bundle's name; set by whoever opened it.</summary>
    public string name { get; set; } = string.Empty;

    /// <summary>True once <see cref="Unload"/> ran; loads then throw.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>The entry names, "/"-separated, in archive order.</summary>
    public IReadOnlyCollection<string> GetAllAssetNames() => _entries.Keys;

    /// <summary>The bundle in <paramref name="data"/>, or null when the bytes are not a readable archive.</summary>
    public static AssetBundle? LoadFromMemory(byte[]? data)
    {
        if (data == null || data.Length == 0) return null;
        try
        {
            using var archive = new ZipArchive(new MemoryStream(data, writable: false), ZipArchiveMode.Read);
            var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            foreach (ZipArchiveEntry entry in archive.Entries)
            {
                if (entry.FullName.EndsWith('/')) continue;
                using var stream = entry.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                entries[entry.FullName] = copy.ToArray();
            }
            return new AssetBundle(entries);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// The entry named <paramref name="assetName"/> (exact name, extension included) as type, or null when the
    /// bundle has no such entry or the entry is not of that type. Each call makes a new object.
    /// </summary>
    public EngineObject? LoadAsset(string assetName, Type type)
    {
        if (IsUnloaded) throw new InvalidOperationException($"The bundle '{name}' is unloaded.");
        if (!_entries.TryGetValue(assetName, out byte[]? bytes)) return null;
        string extension = Path.GetExtension(assetName);
        if (!AssetDecoder.Serves(type, extension)) return null;
        AssetObject asset = AssetDecoder.Decode(Path.GetFileNameWithoutExtension(assetName), extension, bytes);
        _loaded.Add(asset);
        return asset;
    }

    /// <summary>As <see cref="LoadAsset"/>, as a request that is already done when returned.</summary>
    public AssetBundleRequest LoadAssetAsync(string assetName, Type type) => new(LoadAsset(assetName, type));

    /// <summary>
    /// Lets go of the archive; with <paramref name="unloadAllLoadedObjects"/> also destroys every object loaded
    /// from it, otherwise those stay alive.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (unloadAllLoadedObjects)
        {
            foreach (AssetObject asset in _loaded) EngineObject.DestroyImmediate(asset);
        }
        _loaded.Clear();
        _entries.Clear();
        IsUnloaded = true;
    }
}
