using Framework.Core;
using Vexel;

namespace Framework.AssetManagement;

public sealed partial class AssetManager
{
    /// <summary>The number of registered paths.</summary>
    public int AssetPathCount => _assetsPathMap.Count;

    /// <summary>The registered path of an asset id, or null.</summary>
    public AssetPath? GetAssetPath(string id) => _assetsPathMap.GetValueOrDefault(id);

    /// <summary>
    /// The registry's path of the id, else a new one resolved by the probe (not stored). Null for a null id and
    /// for an id that could leave the content folders (rooted, "..", NUL), which is refused with a warning.
    /// </summary>
    public AssetPath? GetPathInfo(string? id)
    {
        if (id == null) return null;
        if (_assetsPathMap.TryGetValue(id, out AssetPath? registered)) return registered;
        if (!IsSafeId(id))
        {
            Log.Warning("Refused asset id '{0}': ids are relative paths inside the content folders", id);
            return null;
        }
        return PathHelper.GetPathInfo(id);
    }

    /// <summary>
    /// Registers (or redirects) the id to the path in that origin and returns its path object; a registered id
    /// keeps its object, flagged as changed. A path or id that could leave its root is refused with a warning
    /// and null.
    /// </summary>
    public AssetPath? AddAssetPath(string id, string path, AssetOrigin origin)
    {
        if (!IsSafeId(id) || !IsSafeLocation(path, origin))
        {
            Log.Warning("Refused asset path '{0}' for '{1}': it must stay inside its folder", path, id);
            return null;
        }
        if (_assetsPathMap.TryGetValue(id, out AssetPath? assetPath)) assetPath.Invalidate();
        else assetPath = new AssetPath(id);
        PathHelper.UpdatePathInfo(path, origin, assetPath);
        if (assetPath.Origin == AssetOrigin.AssetBundle) assetPath.Bundle = RegisteredBundle(assetPath.BundleName!);
        _assetsPathMap[id] = assetPath;
        return assetPath;
    }

    /// <summary>Empties the path registry; the cache keeps its entries.</summary>
    public void ResetAssetPath() => _assetsPathMap.Clear();

    /// <summary>Flags the registered path of the id (and its bundle) as changed; nothing when not registered.</summary>
    public void Invalidate(string id)
    {
        if (_assetsPathMap.TryGetValue(id, out AssetPath? path)) path.Invalidate();
    }

    private AssetPath RegisteredBundle(string bundleName)
    {
        if (_assetsPathMap.TryGetValue(bundleName, out AssetPath? bundle)) return bundle;
        bundle = PathHelper.GetPathInfo(bundleName);
        _assetsPathMap[bundleName] = bundle;
        return bundle;
    }

    // A bundle member's id is checked by its bundle file's part; the member name only names an archive entry.
    private static bool IsSafeId(string id) => ContainedPath.IsSafeRelative(
        PathHelper.GetAssetBundlePath(id, out var bundle) ? bundle.Bundle : id);

    private static bool IsSafeLocation(string path, AssetOrigin origin)
    {
        if (PathHelper.GetAssetBundlePath(path, out var bundle)) return ContainedPath.IsSafeRelative(bundle.Bundle);
        return origin is AssetOrigin.PersistentDataPath or AssetOrigin.StreamingAssets
            ? ContainedPath.Resolve(PathHelper.GetAssetPath(origin), path) != null
            : ContainedPath.IsSafeRelative(path);
    }
}
