using Zarn.Backend.Wire;

namespace Zarn.Backend.Files;

/// <summary>
/// The application id and blob name of a "/raw/{appId}/{name}" address, read from the request's raw target: each
/// segment is percent-decoded exactly once, then held to the rule the client's names follow. A segment that
/// decodes to "." or "..", or holds "/", "\", "?", "#" or a control character, is refused, so an escape that
/// appears only after decoding ("%2e%2e", "..%2f") cannot leave a folder.
/// </summary>
public static class BlobPath
{
    /// <summary>The longest name accepted, in characters.</summary>
    public const int MaxNameLength = 512;

    /// <summary>The id and the name after <paramref name="prefix"/> ("/api/file-storage/raw/").</summary>
    /// <exception cref="BackendError">400: the target is not of that form or the name breaks the rule.</exception>
    public static (string AppId, string Name) Parse(string rawTarget, string prefix)
    {
        ArgumentNullException.ThrowIfNull(rawTarget);
        if (!rawTarget.StartsWith(prefix, StringComparison.Ordinal) || rawTarget.Contains('?'))
        {
            throw BackendError.BadRequest("name: not a raw file address");
        }
        string rest = rawTarget[prefix.Length..];
        int slash = rest.IndexOf('/');
        if (slash < 0) throw BackendError.BadRequest("name: required");
        return (Segment(rest[..slash]), ParseName(rest[(slash + 1)..]));
    }

    /// <summary>A name from its raw, percent-encoded form, each segment decoded once and checked.</summary>
    /// <exception cref="BackendError">400: the name breaks the rule.</exception>
    public static string ParseName(string raw)
    {
        ArgumentNullException.ThrowIfNull(raw);
        string[] parts = raw.Split('/');
        for (int i = 0; i < parts.Length; i++) parts[i] = Segment(parts[i]);
        string name = string.Join('/', parts);
        if (name.Length > MaxNameLength) throw BackendError.BadRequest($"name: at most {MaxNameLength} characters");
        return name;
    }

    /// <summary>True when the decoded name follows the rule; a batch skips the names that do not.</summary>
    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength) return false;
        foreach (string segment in name.Split('/'))
        {
            if (!IsValidSegment(segment)) return false;
        }
        return true;
    }

    /// <summary>True when the name lies in the profile's folder: the id, then at least one more segment.</summary>
    public static bool IsInFolder(string name, string profileId) =>
        name.Length > profileId.Length + 1 && name.StartsWith(profileId, StringComparison.Ordinal)
        && name[profileId.Length] == '/';

    private static string Segment(string raw)
    {
        string decoded = Uri.UnescapeDataString(raw);
        if (!IsValidSegment(decoded))
        {
            throw BackendError.BadRequest(
                "name: a segment is empty, a dot segment or holds a separator, \"?\", \"#\" or a control character");
        }
        return decoded;
    }

    private static bool IsValidSegment(string segment)
    {
        if (segment.Length == 0 || segment is "." or "..") return false;
        foreach (char c in segment)
        {
            if (c is '/' or '\\' or '?' or '#' || char.IsControl(c)) return false;
        }
        return true;
    }
}
