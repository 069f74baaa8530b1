using Framework.Core;
using Vexel;

namespace Framework.AssetManagement;

/// <summary>
/// Resolution of asset ids to locations: origin roots, the probe order (persistent, streaming, resources),
/// bundle member ids, loadable locations and the URL helpers. Main thread.
/// </summary>
public static partial class PathHelper
{
    public const string BundleExtension = ".vexel3d";
    public const string BundleSeparator = ".vexel3d#";

    /// <summary>The location prefixes <see cref="CleanPath"/> removes.</summary>
    public static readonly string[] Protocols = { "file:///" };

    /// <summary>The origin's root folder: persistent or streaming folder; empty for the others.</summary>
    public static string GetAssetPath(AssetOrigin origin) => origin switch
    {
        AssetOrigin.PersistentDataPath => AssetManager.PersistentPath,
        AssetOrigin.StreamingAssets => AssetManager.StreamingPath,
        _ => string.Empty,
    };

    /// <summary>The path joined to the origin's root folder; unchanged for the other origins.</summary>
    public static string GetAssetPath(string path, AssetOrigin origin) => origin switch
    {
        AssetOrigin.PersistentDataPath or AssetOrigin.StreamingAssets => Path.Combine(GetAssetPath(origin), path),
        _ => path,
    };

    /// <summary>What the loader opens: a "file:///" location for folders, the path itself otherwise.</summary>
    public static string GetFullAssetPath(string path, AssetOrigin origin) => origin switch
    {
        AssetOrigin.PersistentDataPath or AssetOrigin.StreamingAssets => "file:///" + GetAssetPath(path, origin),
        _ => path,
    };

    /// <summary>The first origin holding the path (persistent, streaming, else resources) and its location.</summary>
    public static (string Location, AssetOrigin Origin) GetFullPathInfo(string path)
    {
        AssetOrigin origin = FileExistAtPath(path, AssetOrigin.PersistentDataPath, plainFileTest: true)
            ? AssetOrigin.PersistentDataPath
            : FileExistAtPath(path, AssetOrigin.StreamingAssets) ? AssetOrigin.StreamingAssets : AssetOrigin.Resources;
        return (GetFullAssetPath(path, origin), origin);
    }

    /// <summary>True with (bundle id, member name) when the path names a bundle member; splits at the first
    /// separator.</summary>
    public static bool GetAssetBundlePath(string path, out (string Bundle, string Member) bundleAndMember)
    {
        int at = path.IndexOf(BundleSeparator, StringComparison.Ordinal);
        if (at < 0)
        {
            bundleAndMember = default;
            return false;
        }
        int memberStart = at + BundleSeparator.Length;
        bundleAndMember = (path[..(memberStart - 1)], path[memberStart..]);
        return true;
    }

    /// <summary>Points <paramref name="assetPath"/> at the path: a bundle member whatever the origin, else the
    /// origin's loadable location.</summary>
    public static void UpdatePathInfo(string path, AssetOrigin origin, AssetPath assetPath)
    {
        if (GetAssetBundlePath(path, out var bundle))
        {
            assetPath.Source = bundle.Member;
            assetPath.Origin = AssetOrigin.AssetBundle;
            assetPath.BundleName = bundle.Bundle;
            return;
        }
        assetPath.Source = GetFullAssetPath(path, origin);
        assetPath.Origin = origin;
        assetPath.BundleName = null;
    }

    /// <summary>A new, changed path for the id: a bundle member, or wherever the probe finds it.</summary>
    public static AssetPath GetPathInfo(string path)
    {
        var info = new AssetPath(path);
        if (GetAssetBundlePath(path, out var bundle))
        {
            info.Source = bundle.Member;
            info.Origin = AssetOrigin.AssetBundle;
            info.BundleName = bundle.Bundle;
            return info;
        }
        var (source, origin) = GetFullPathInfo(path);
        info.Source = source;
        info.Origin = origin;
        return info;
    }

    /// <summary>Whether the file exists in the origin: the streaming list on platforms without plain files,
    /// else a file test inside the origin's folder (links followed).</summary>
    public static bool FileExistAtPath(string path, AssetOrigin origin) => FileExistAtPath(path, origin, false);

    /// <summary>The extension of the last path segment, dot included; empty when there is none.</summary>
    public static string GetExtension(string path)
    {
        int segment = path.AsSpan().LastIndexOfAny('/', '\\') + 1;
        int dot = path.LastIndexOf('.');
        return dot >= segment ? path[dot..] : string.Empty;
    }

    /// <summary>The location without a leading protocol of <see cref="Protocols"/>.</summary>
    public static string CleanPath(string location)
    {
        foreach (string protocol in Protocols)
        {
            if (location.StartsWith(protocol, StringComparison.Ordinal)) return location[protocol.Length..];
        }
        return location;
    }

    private static bool FileExistAtPath(string path, AssetOrigin origin, bool plainFileTest)
    {
        var platform = SystemCoreBase.Instance;
        if (!plainFileTest && origin == AssetOrigin.StreamingAssets && platform.UseCompressedAssets
            && !platform.AllowThreadBlock)
        {
            return AssetManager.Instance?.FileExistsInStreamingAssets(path) ?? false;
        }
        string root = GetAssetPath(origin);
        if (root.Length == 0) return false;
        string? full = ContainedPath.Resolve(root, path);
        return full != null && File.Exists(full);
    }
}
