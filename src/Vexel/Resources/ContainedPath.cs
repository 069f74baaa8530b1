namespace Vexel;

/// <summary>
/// The one check that a relative path named by content (an asset id, an index entry, a resource path) stays
/// inside its root folder. Pure function of the file system at the time of the call; any thread.
/// </summary>
public static class ContainedPath
{
    private const int MaxLinkHops = 40;

    /// <summary>
    /// The full path of <paramref name="relative"/> under <paramref name="root"/>, or null when it is refused:
    /// null or empty, holding a NUL, rooted (drive, UNC or leading separator), escaping the root through ".."
    /// or, once symbolic links are followed, landing outside the root's own real location.
    /// </summary>
    public static string? Resolve(string root, string? relative)
    {
        if (string.IsNullOrEmpty(relative) || string.IsNullOrEmpty(root)) return null;
        if (relative.Contains('\0') || IsRooted(relative)) return null;
        string fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        string full = Path.GetFullPath(Path.Combine(fullRoot, relative));
        if (!IsUnder(fullRoot, full)) return null;
        // A link inside the tree may point anywhere: compare where both really are.
        string realRoot = RealPath(fullRoot);
        return IsUnder(realRoot, RealPath(full)) ? full : null;
    }

    /// <summary>True when <paramref name="relative"/> resolves inside <paramref name="root"/>.</summary>
    public static bool IsInside(string root, string? relative) => Resolve(root, relative) != null;

    /// <summary>
    /// The checks that need no folder: not empty, no NUL, not rooted, and no ".." that climbs above the start.
    /// </summary>
    public static bool IsSafeRelative(string? relative)
    {
        if (string.IsNullOrEmpty(relative) || relative.Contains('\0') || IsRooted(relative)) return false;
        int depth = 0;
        // Segment by segment over the text itself: pictures are checked at every bind of a card.
        ReadOnlySpan<char> rest = relative;
        while (true)
        {
            int end = rest.IndexOfAny('/', '\\');
            ReadOnlySpan<char> segment = end < 0 ? rest : rest[..end];
            if (segment is "..") depth--;
            else if (segment.Length > 0 && segment is not ".") depth++;
            if (depth < 0) return false;
            if (end < 0) return true;
            rest = rest[(end + 1)..];
        }
    }

    private static bool IsRooted(string path) =>
        Path.IsPathRooted(path) || path[0] is '/' or '\\' || (path.Length > 1 && path[1] == ':');

    private static bool IsUnder(string root, string full)
    {
        StringComparison comparison = OperatingSystem.IsWindows()
            ? StringComparison.OrdinalIgnoreCase
            : StringComparison.Ordinal;
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, comparison);
    }

    /// <summary>The path with every existing link on it replaced by its target, segment by segment.</summary>
    private static string RealPath(string full)
    {
        string? current = Path.GetPathRoot(full);
        if (current == null) return full;
        string[] segments = full[current.Length..].Split(
            Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        int hops = 0;
        foreach (string segment in segments)
        {
            current = Path.Combine(current, segment);
            while (hops < MaxLinkHops && TryReadLink(current, out string? target))
            {
                current = Path.GetFullPath(target!, Path.GetDirectoryName(current) ?? current);
                hops++;
            }
        }
        return current;
    }

    private static bool TryReadLink(string path, out string? target)
    {
        target = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists && !Directory.Exists(path)) return false;
            target = info.LinkTarget;
            return target != null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
