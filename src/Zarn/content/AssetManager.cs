using System.Collections;
using Framework.Core;
using Vexel;

namespace Framework.AssetManagement;

/// <summary>
/// The single entry point to file-based assets. This form holds the path registry and the streaming-asset
/// reader; loading, caching and processors belong to the content layer.
/// </summary>
public sealed partial class AssetManager
{
    private static readonly WorldLocal<AssetManagerWorld> _worlds = new(static () => new AssetManagerWorld());

    private readonly Dictionary<string, AssetPath> _assetsPathMap = new();

    private AssetManager()
    {
    }

    /// <summary>The manager, or null before <see cref="Instantiate"/>.</summary>
    public static AssetManager? Instance => _worlds.Value.Instance;

    /// <summary>The folder of the shipped content ("corvantVexel.conf", "Data/...").</summary>
    public static string StreamingPath => _worlds.Value.StreamingPath;

    /// <summary>The folder of the player's own files and installed content packages.</summary>
    public static string PersistentPath => _worlds.Value.PersistentPath;

    /// <summary>Sets the two folders; called by the application shell before anything reads assets.</summary>
    public static void Configure(string streamingPath, string persistentPath)
    {
        AssetManagerWorld world = _worlds.Value;
        world.StreamingPath = Path.GetFullPath(streamingPath);
        world.PersistentPath = Path.GetFullPath(persistentPath);
    }

    /// <summary>Creates the manager and makes it <see cref="Instance"/>; a second call replaces it.</summary>
    public static AssetManager Instantiate() => _worlds.Value.Instance = new AssetManager();

    /// <summary>
    /// The whole text of the streaming asset at <paramref name="path"/>, or null (logged through the engine
    /// console) when it cannot be read. Desktop content is plain files, so a URL is not fetched.
    /// </summary>
    public static string? ReadFastStreamingAsset(string path)
    {
        string full = Path.Combine(StreamingPath, path);
        try
        {
            if (full.Contains("://", StringComparison.Ordinal)) throw new NotSupportedException(full);
            return File.ReadAllText(full);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            EngineConsole.Error(string.Format("Could not load streaming asset {0}", path));
            return null;
        }
    }

    /// <summary>Empties the map from asset id to resolved path.</summary>
    public void ResetAssetPath() => _assetsPathMap.Clear();

    /// <summary>Registers where asset <paramref name="id"/> lives; an existing entry is invalidated.</summary>
    public AssetPath AddAssetPath(string id, string path, AssetOrigin origin)
    {
        if (_assetsPathMap.TryGetValue(id, out var existing)) existing.Invalidate();
        else _assetsPathMap[id] = existing = new AssetPath(id);
        existing.Source = path;
        existing.Origin = origin;
        return existing;
    }

    /// <summary>The registered path of an asset id, or null.</summary>
    public AssetPath? GetAssetPath(string id) => _assetsPathMap.GetValueOrDefault(id);

    /// <summary>A task that registers every file of the streaming-asset folder under its relative id.</summary>
    public CoroutineTask GetStreamingAssetLookUpTask() => new("StreamingAssetLookUp", RegisterStreamingContent);

    private IEnumerator RegisterStreamingContent()
    {
        if (Directory.Exists(StreamingPath))
        {
            foreach (string file in Directory.EnumerateFiles(StreamingPath, "*", SearchOption.AllDirectories))
            {
                string id = Path.GetRelativePath(StreamingPath, file).Replace('\\', '/');
                AddAssetPath(id, file, AssetOrigin.StreamingAssets);
            }
        }
        yield break;
    }

    /// <summary>The number of registered paths.</summary>
    public int AssetPathCount => _assetsPathMap.Count;
}
