namespace Zarn.Platform;

/// <summary>Readers of the Graph's result maps, which come from the platform and may hold anything.</summary>
internal static class FacebookGraph
{
    /// <summary>The text at the end of the keys, each a map inside the last; none when a level is missing.</summary>
    public static string? TextAt(Dictionary<string, object?> map, params string[] keys)
    {
        object? at = map;
        foreach (string key in keys)
        {
            if (at is not Dictionary<string, object?> level || !level.TryGetValue(key, out at)) return null;
        }
        return at as string;
    }

    /// <summary>Whether a picture address from an answer is an absolute http(s) address, the only kind used.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https";
}
