using System.Runtime.CompilerServices;

namespace Vexel;

/// <summary>
/// The built-in resources of one engine: a folder tree (paths without extension, "/"-separated) and object
/// templates registered by code. A resource loaded twice is the same object until it is unloaded. Main thread.
/// </summary>
public sealed class ResourceStore
{
    private static readonly ConditionalWeakTable<Engine, ResourceStore> Stores = new();

    private readonly Engine _engine;
    private readonly Dictionary<(string Path, Type Type), EngineObject> _loaded = new();
    private readonly Dictionary<string, Func<GameObject>> _templateBuilders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<AssetObject>> _assetBuilders = new(StringComparer.Ordinal);
    private ITextureFactory? _textureFactory;

    private ResourceStore(Engine engine)
    {
        _engine = engine;
        RootFolder = Path.Combine(engine.Application.streamingAssetsPath, "Resources");
    }

    /// <summary>The folder of the resource tree: the "Resources" part of the shipped content unless set.</summary>
    public string RootFolder { get; set; }

    /// <summary>
    /// Makes textures: the render back end when it can, else a headless factory that reads sizes only.
    /// </summary>
    public ITextureFactory TextureFactory
    {
        get => _textureFactory ??= _engine.RenderBackend as ITextureFactory ?? new HeadlessTextureFactory();
        set => _textureFactory = value;
    }

    /// <summary>The store of <paramref name="engine"/>, made on first use.</summary>
    public static ResourceStore For(Engine engine) => Stores.GetValue(engine, static e => new ResourceStore(e));

    /// <summary>
    /// Registers (or replaces) the builder of the object template at <paramref name="path"/>. The builder runs
    /// once, on the first load; the template it makes is kept inactive across scene loads.
    /// </summary>
    public void RegisterTemplate(string path, Func<GameObject> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _templateBuilders[path] = builder ?? throw new ArgumentNullException(nameof(builder));
    }

    /// <summary>
    /// Registers (or replaces) the builder of a data asset made in code at <paramref name="path"/>, for the
    /// resources no file format of the decoder holds. The builder runs on each load that finds no live copy, so
    /// an unloaded asset is made again.
    /// </summary>
    public void RegisterAsset(string path, Func<AssetObject> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _assetBuilders[path] = builder ?? throw new ArgumentNullException(nameof(builder));
    }

    /// <summary>
    /// The resource at <paramref name="path"/> as <paramref name="type"/>, or null when there is none (or the
    /// path leaves the resource folder). A file whose picture or data can't be decoded throws.
    /// </summary>
    public EngineObject? Load(string path, Type type)
    {
        _engine.AssertMainThread();
        ArgumentNullException.ThrowIfNull(type);
        if (string.IsNullOrEmpty(path)) return null;
        if (_loaded.TryGetValue((path, type), out EngineObject? known) && known) return known;
        EngineObject? loaded =
            (EngineObject?)LoadTemplate(path, type) ?? BuildAsset(path, type) ?? LoadFile(path, type);
        if (loaded != null) _loaded[(path, type)] = loaded;
        return loaded;
    }

    /// <summary>
    /// Destroys a loaded resource now and forgets it, so the next load reads it again. Templates (objects) are
    /// refused with an <see cref="ArgumentException"/>, as they are shared by everything made from them.
    /// </summary>
    public void UnloadAsset(EngineObject? asset)
    {
        if (asset is null) return;
        if (asset is GameObject or Component)
        {
            throw new ArgumentException("Only assets can be unloaded; objects are destroyed.", nameof(asset));
        }
        foreach (var key in _loaded.Where(pair => ReferenceEquals(pair.Value, asset)).Select(p => p.Key).ToList())
        {
            _loaded.Remove(key);
        }
        EngineObject.DestroyImmediate(asset);
    }

    private GameObject? LoadTemplate(string path, Type type)
    {
        if (!type.IsAssignableFrom(typeof(GameObject)) || !_templateBuilders.TryGetValue(path, out var builder))
        {
            return null;
        }
        if (_templates.TryGetValue(path, out GameObject? template) && template) return template;
        template = builder();
        template.SetActive(false);
        EngineObject.DontDestroyOnLoad(template);
        _templates[path] = template;
        return template;
    }

    private AssetObject? BuildAsset(string path, Type type)
    {
        if (!_assetBuilders.TryGetValue(path, out var builder)) return null;
        AssetObject asset = builder();
        if (type.IsInstanceOfType(asset)) return asset;
        EngineObject.DestroyImmediate(asset);
        return null;
    }

    private AssetObject? LoadFile(string path, Type type)
    {
        string? full = ContainedPath.Resolve(RootFolder, path);
        string? folder = full == null ? null : Path.GetDirectoryName(full);
        if (folder == null || !Directory.Exists(folder)) return null;
        string leaf = Path.GetFileName(full!);
        foreach (string file in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
        {
            string extension = Path.GetExtension(file);
            if (Path.GetFileNameWithoutExtension(file) != leaf || !AssetDecoder.Serves(type, extension)) continue;
            return AssetDecoder.Decode(Path.GetFileName(path), extension, File.ReadAllBytes(file));
        }
        return null;
    }
}
