using Vexel;

namespace Framework.AssetManagement.Patch;

/// <summary>
/// Where content-package files may be: every path the index names, and every package folder, resolves inside
/// <see cref="PatchManager.ContentPath"/> or is refused, so neither a downloaded index nor a package name can make
/// the game read or delete the player's other files.
/// </summary>
public static class PatchPaths
{
    private static readonly char[] ForbiddenInName = { '/', '\\', ':', '?', '#', '\0' };

    /// <summary>
    /// Whether the name can be a package: one plain path segment, so it is also one URL segment once escaped.
    /// </summary>
    public static bool IsValidPackageName(string? name) =>
        !string.IsNullOrEmpty(name) && name != "." && name != ".." && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(ForbiddenInName) < 0;

    /// <summary>
    /// The full path of an index path (relative to the persistent data folder, "patch/..." as installs write it,
    /// or already full), or null when it does not lie inside the content folder. A bundle member names its file.
    /// </summary>
    public static string? ResolveIndexedFile(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (PathHelper.GetAssetBundlePath(path, out var bundle)) path = bundle.Bundle;
        string persistent = AssetManager.PersistentPath;
        if (Path.IsPathFullyQualified(path)) path = Path.GetRelativePath(persistent, path);
        string? full = ContainedPath.Resolve(persistent, path);
        return full == null ? null : ResolveInContent(Path.GetRelativePath(PatchManager.ContentPath, full));
    }

    /// <summary>The full path of a path relative to the content folder, or null when it leaves it.</summary>
    public static string? ResolveInContent(string? relative) =>
        ContainedPath.Resolve(PatchManager.ContentPath, relative);

    /// <summary>
    /// The folder of a package, a direct child of the content folder, or null for a name that is no plain segment:
    /// only such a folder may be deleted with its content.
    /// </summary>
    public static string? PackageFolder(string? name)
    {
        if (!IsValidPackageName(name)) return null;
        string? full = ResolveInContent(name);
        if (full == null) return null;
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(PatchManager.ContentPath));
        return string.Equals(Path.GetDirectoryName(full), root, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>
    /// Whether a manifest's file path is plain: relative, without drive, UNC or rooted form, without "." or ".."
    /// segments, and inside the content folder once resolved.
    /// </summary>
    public static bool IsSafeRelativeFile(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains(':') || path.Contains('\0')) return false;
        if (Path.IsPathRooted(path) || path[0] is '/' or '\\') return false;
        foreach (string segment in path.Split('/', '\\'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
        }
        return ResolveInContent(path) != null;
    }

    /// <summary>The full content folder without a trailing separator.</summary>
    public static string TrimmedContentPath =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(PatchManager.ContentPath));
}
