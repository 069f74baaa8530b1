using Vexel;

namespace Zarn.Screens;

/// <summary>
/// Storage paths that other players' messages carry ("thumb", "path"): only a plain relative path inside the
/// media storage is followed; an address, a rooted path or one that climbs out is refused.
/// </summary>
public static class ClubStoragePaths
{
    public static bool IsRelative(string? path) =>
        ContainedPath.IsSafeRelative(path) && path!.IndexOfAny([':', '\\', '?', '#']) < 0 && path[0] != '/';

    /// <summary>The message variable of that name when it is a relative storage path; none otherwise.</summary>
    public static string? Variable(Social.ChatMessageModel? message, string name) =>
        message?.variables?.GetValueOrDefault(name) is string path && IsRelative(path) ? path : null;
}
