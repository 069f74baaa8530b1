using Framework.AssetManagement;
using Framework.Core;
using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>
/// The atlases of one engine by asset path. An atlas path names its descriptor (".atlas" is added when missing),
/// whose picture sits beside it; both are read through the asset manager. Misses are not cached. Main thread.
/// </summary>
internal static class AtlasCache
{
    private const string Extension = ".atlas";
    private static readonly EngineLocal<Dictionary<string, UIAtlas?>> Caches = new();

    public static int Count => Current.Count;

    public static bool Contains(string path) => Current.ContainsKey(path);

    public static UIAtlas? Get(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        Dictionary<string, UIAtlas?> cache = Current;
        if (cache.TryGetValue(path, out UIAtlas? cached)) return cached;
        UIAtlas? atlas = Load(path);
        if (atlas != null) cache[path] = atlas;
        return atlas;
    }

    public static void Clean(IReadOnlyList<string> exceptions)
    {
        Dictionary<string, UIAtlas?> cache = Current;
        foreach (string path in cache.Keys.ToArray())
        {
            if (exceptions.Any(e => path.Contains(e, StringComparison.Ordinal))) continue;
            cache[path]?.Release();
            cache.Remove(path);
        }
    }

    private static UIAtlas? Load(string path)
    {
        // Only an atlas the manager already holds: asking it to load the bare path would send a path of no
        // file kind to its loader, and a descriptor path would cache the descriptor as processed text.
        if (AssetManager.Instance?.GetAssetInfo(path)?.Data is UIAtlas loaded) return loaded;
        string descriptor = path.EndsWith(Extension, StringComparison.Ordinal) ? path : path + Extension;
        try
        {
            return UIAtlas.Load(descriptor, ReadRaw);
        }
        catch (Exception error) when (error is FileNotFoundException or InvalidDataException)
        {
            Log.Error("Failed to load the atlas {0}: {1}", path, error.Message);
            return null;
        }
    }

    private static byte[]? ReadRaw(string path)
    {
        AssetManager? assets = AssetManager.Instance;
        // Only a read that put the file in the cache gives its reference back: the cache hands a held entry out
        // without counting it, and releasing it anyway destroyed a picture still shown (a portrait read as an
        // atlas page in battle left the home page's avatar blank).
        bool held = assets?.GetAssetInfo(path) != null;
        if (assets?.TryGetAsset(path, false) is not { } raw) return null;
        try
        {
            return ProcessorHelper.GetBytes(raw);
        }
        catch (InvalidOperationException)
        {
            // Held already in its processed form (a picture shown as an image before it is read as an atlas
            // page): the shipped file still holds the bytes.
            return ShippedBytes(path);
        }
        finally
        {
            if (!held) assets.Release(path);
        }
    }

    private static byte[]? ShippedBytes(string path)
    {
        string? file = ContainedPath.Resolve(AssetManager.StreamingPath, path);
        return file != null && File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    private static Dictionary<string, UIAtlas?> Current => Caches.GetOrAdd(
        Engine.Current ?? throw new InvalidOperationException("No engine is running"), static () => new());
}
