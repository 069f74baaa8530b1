using Framework.Core;
using Vexel;

namespace Framework.AssetManagement;

/// <summary>
/// The single entry point to file-based assets: resolves an asset id to its origin, has it loaded and
/// processed by its extension, and keeps it in a reference-counted cache shared by every caller. Requests
/// become load batches, run at once (synchronous) or one at a time through a FIFO queue. Main thread only.
/// </summary>
public sealed partial class AssetManager
{
    public const int DefaultPoolCapacity = 2;

    private static readonly WorldLocal<AssetManagerWorld> _worlds = new(static () => new AssetManagerWorld());

    private readonly Dictionary<string, AssetPath> _assetsPathMap = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetInfo> _loadedAssets = new(StringComparer.Ordinal);
    private readonly AssetProcessorManager _processorManager;
    private readonly AssetLoader _loader;
    private string[]? _streamingAssetContent;

    private AssetManager(IAssetProcessor[] processors)
    {
        _processorManager = new AssetProcessorManager(processors);
        _loader = new AssetLoader(_processorManager);
        _entryPool = new Pool<AssetLoadInfo>(() => new AssetLoadInfo(), AssetLoadInfo.DefaultLoadInfoPoolCapacity);
        _batchPool = new Pool<AssetLoadBatch>(() => new AssetLoadBatch(_entryPool), DefaultPoolCapacity);
        _idArrayPool = new Pool<string[]>(() => new string[1], DefaultPoolCapacity)
        {
            onItemDispose = ids => ids[0] = null!,
        };
        _pairListPool = new Pool<List<KeyValuePair<string, AssetPath>>>(() => new(), DefaultPoolCapacity)
        {
            onItemDispose = list => list.Clear(),
        };
        InitializeAssetPath();
    }

    /// <summary>The manager, or null before <see cref="Instantiate"/>.</summary>
    public static AssetManager? Instance => _worlds.Value.Instance;

    /// <summary>Whether batch runs time each entry and trace the report (printed only while the log is on).</summary>
    public static bool EnableLogProfiling
    {
        get => !_worlds.Value.ProfilingOff;
        set => _worlds.Value.ProfilingOff = !value;
    }

    /// <summary>The streaming-assets folder: the shipped content ("corvantVexel.conf", "Data/...").</summary>
    public static string StreamingPath => _worlds.Value.StreamingPath
        ?? Engine.Current?.Application.streamingAssetsPath
        ?? Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The persistent data folder: the player's files and installed content packages.</summary>
    public static string PersistentPath => _worlds.Value.PersistentPath
        ?? Engine.Current?.Application.persistentDataPath
        ?? Path.Combine(AppContext.BaseDirectory, "persistent");

    /// <summary>Whether web-request locations go through <see cref="PathHelper.EscapeURL"/>; off by default.</summary>
    public bool EscapeUrl
    {
        get => _loader.EscapeUrl;
        set => _loader.EscapeUrl = value;
    }

    /// <summary>Sets the two folders; called by the application shell before anything reads assets.</summary>
    public static void Configure(string streamingPath, string persistentPath)
    {
        AssetManagerWorld world = _worlds.Value;
        world.StreamingPath = Path.GetFullPath(streamingPath);
        world.PersistentPath = Path.GetFullPath(persistentPath);
    }

    /// <summary>
    /// Creates the manager with these processors and makes it <see cref="Instance"/>; a second call replaces it.
    /// </summary>
    /// <exception cref="ArgumentException">Two processors declare the same extension.</exception>
    public static AssetManager Instantiate(params IAssetProcessor[] processors)
    {
        SceneStorage.DefaultLoader ??= AssetManagerSceneLoader.Shared;
        return _worlds.Value.Instance = new AssetManager(processors);
    }

    /// <summary>The processors the start-up sequence gives the manager, in its order.</summary>
    public static IAssetProcessor[] CreateDefaultProcessors() =>
    [
        new DefaultProcessor(), new AssetBundleProcessor(), new ImageProcessor(), new SoundProcessor(),
        new TextProcessor(), new ScriptProcessor(), new AssetsListProcessor(), new DataProcessor(),
        new GUIProcessor(),
    ];

    /// <summary>The cache entry of the id, or null.</summary>
    public AssetInfo? GetAssetInfo(string id) => _loadedAssets.GetValueOrDefault(id);

    /// <summary>Whether the cache holds the id.</summary>
    public bool IsLoaded(string id) => _loadedAssets.ContainsKey(id);

    /// <summary>The number of cached assets.</summary>
    public int LoadedCount => _loadedAssets.Count;

    private void InitializeAssetPath() => _assetsPathMap.Clear();
}
