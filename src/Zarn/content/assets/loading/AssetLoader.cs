using Framework.Core;
using Vexel;

namespace Framework.AssetManagement;

/// <summary>
/// Loads one load entry from its origin (resources by type, files by web request or file reader, bundle
/// members from their bundle) and hands the source to its extension's processor unless the entry asks for it
/// raw. The asset manager owns exactly one. Main thread.
/// </summary>
public sealed partial class AssetLoader
{
    private static readonly Dictionary<string, Type> _typeByExtensionMap = new(StringComparer.Ordinal)
    {
        [".prefab"] = typeof(GameObject),
        [".png"] = typeof(Texture2D),
        [".psd"] = typeof(Texture2D),
        [".jpg"] = typeof(Texture2D),
        [".mp3"] = typeof(AudioClip),
        [".ogg"] = typeof(AudioClip),
        [".txt"] = typeof(TextAsset),
        [".json"] = typeof(TextAsset),
        [".mat"] = typeof(Material),
        [".otf"] = typeof(Font),
        [".ttf"] = typeof(Font),
        [".asset"] = typeof(EngineObject),
    };

    private readonly string[] _fileReaderExtension = { AssetLoadInfo.BundleExtension };
    private readonly DefaultProcessor _defaultProcessor = new();
    private readonly AssetProcessorManager _processors;

    public AssetLoader(AssetProcessorManager processors)
    {
        _processors = processors;
    }

    /// <summary>Whether web-request locations are escaped with <see cref="PathHelper.EscapeURL"/> first.</summary>
    public bool EscapeUrl { get; set; }

    /// <summary>The engine type requested for the extension (exact case), or null.</summary>
    public static Type? GetResourceType(string extension) => _typeByExtensionMap.GetValueOrDefault(extension);

    /// <summary>Loads the entry now, by its origin; a bundle entry then loads its members.</summary>
    public void Load(AssetLoadInfo entry)
    {
        switch (entry.Asset.Origin)
        {
            case AssetOrigin.Resources:
                LoadFromResources(entry);
                break;
            case AssetOrigin.StreamingAssets:
            case AssetOrigin.PersistentDataPath:
                LoadFromFile(entry);
                break;
        }
        if (entry.IsBundle) LoadFromBundle(entry);
    }

    /// <summary>The resource at the source less its extension, as the extension's type; never processed.</summary>
    public void LoadFromResources(AssetLoadInfo entry)
    {
        AssetPath path = entry.Asset;
        Type? type = GetResourceType(path.Extension);
        if (type == null)
        {
            Log.Warning("Could not get type for extension '" + path.Extension + "' in : '" + path.Id
                + "' File will not be loaded");
            return;
        }
        entry.Data = Resources.Load(ResourcePath(path), type);
    }

    /// <summary>A file through the file reader (bundles) or a web request polled to its end.</summary>
    public void LoadFromFile(AssetLoadInfo entry)
    {
        AssetPath path = entry.Asset;
        object source;
        if (UseFileReader(path))
        {
            source = new AssetFileReader(PathHelper.CleanPath(path.Source!));
        }
        else
        {
            source = WebRequest.GetAndWait(Location(path));
        }
        if (entry.processData) ProcessData(source, entry);
        else entry.Data = source;
    }

    /// <summary>Loads each member of a bundle entry from its bundle, then unloads the bundle keeping them.</summary>
    public void LoadFromBundle(AssetLoadInfo entry)
    {
        if (entry.Data is not AssetBundle bundle) return;
        foreach (AssetLoadInfo member in entry.Childs)
        {
            Type type = GetResourceType(member.Asset.Extension) ?? typeof(EngineObject);
            member.Data = bundle.LoadAsset(member.Asset.Source!, type);
        }
        entry.Data = null;
        bundle.Unload(false);
    }

    /// <summary>Runs the extension's processor (exact match; the default one otherwise) and keeps its result.</summary>
    public void ProcessData(object source, AssetLoadInfo entry)
    {
        IAssetProcessor processor = _processors.GetProcessor(entry.Asset.Extension) ?? _defaultProcessor;
        entry.Data = processor.Process(entry.Id, source);
    }

    /// <summary>Whether a file is read with the file reader instead of a web request: bundle files.</summary>
    public bool UseFileReader(AssetPath path)
    {
        string source = path.Source ?? string.Empty;
        return Array.Exists(_fileReaderExtension, extension => source.EndsWith(extension, StringComparison.Ordinal));
    }

    private static string ResourcePath(AssetPath path) => path.Extension.Length == 0
        ? path.Source!
        : path.Source!.Replace(path.Extension, string.Empty, StringComparison.Ordinal);

    private string Location(AssetPath path) => EscapeUrl ? PathHelper.EscapeURL(path.Source!) : path.Source!;
}
