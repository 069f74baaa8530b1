using Vexel;

namespace Zarn.Screens;

/// <summary>
/// Storage paths that other players' messages carry ("thumb", "path"): only a plain relative path inside the
/// author's own folder of the media storage is followed, the one folder a player can write; an address, a rooted
/// path, one that climbs out or one in another player's folder is refused.
/// </summary>
public static class ClubStoragePaths
{
    public static bool IsRelative(string? path) =>
        ContainedPath.IsSafeRelative(path) && path!.IndexOfAny([':', '\\', '?', '#']) < 0 && path[0] != '/'
        && !path.Split('/').Any(static s => s is "" or "." or "..");

    /// <summary>The message variable of that name when it is a relative storage path under the message author's
    /// folder; none otherwise.</summary>
    public static string? Variable(Social.ChatMessageModel? message, string name) =>
        message?.variables?.GetValueOrDefault(name) is string path && IsRelative(path)
            && message.profileID is { Length: > 0 } author && path.StartsWith(author + "/", StringComparison.Ordinal)
            ? path
            : null;
}
