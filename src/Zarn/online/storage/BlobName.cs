using System.Text;

namespace Online;

/// <summary>
/// The rule a blob name passes before it reaches a request address. Names of shared files come from other
/// players' posts: a ".." segment, a "?" or a "#" would change which backend path is called with the player's
/// token attached, so such a name is refused, and every segment of an accepted one is percent-encoded. The names
/// the game makes ([A-Za-z0-9_-./]) come out byte for byte.
/// </summary>
public static class BlobName
{
    /// <summary>The longest name accepted, in characters.</summary>
    public const int MaxLength = 512;

    /// <summary>
    /// True when every "/"-separated segment is non-empty, neither "." nor "..", and free of "?", "#", "\" and
    /// control characters, and the whole is at most <see cref="MaxLength"/> characters.
    /// </summary>
    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength) return false;
        int start = 0;
        for (int i = 0; i <= name.Length; i++)
        {
            if (i < name.Length && name[i] != '/')
            {
                if (name[i] is '?' or '#' or '\\' || char.IsControl(name[i])) return false;
                continue;
            }
            int length = i - start;
            if (length == 0 || (length <= 2 && name.AsSpan(start, length).Trim('.').IsEmpty)) return false;
            start = i + 1;
        }
        return true;
    }

    /// <summary>The name with each segment percent-encoded and the segments joined by "/"; none when refused.</summary>
    public static string? Encode(string? name)
    {
        if (!IsValid(name)) return null;
        var encoded = new StringBuilder(name!.Length);
        foreach (string segment in name.Split('/'))
        {
            if (encoded.Length > 0) encoded.Append('/');
            encoded.Append(Uri.EscapeDataString(segment));
        }
        return encoded.ToString();
    }

    /// <summary>
    /// True when the valid <paramref name="name"/> lies in the folder of <paramref name="profileId"/>: its first
    /// segment is the id and at least one more follows.
    /// </summary>
    public static bool IsInFolder(string? name, string profileId)
    {
        ArgumentNullException.ThrowIfNull(profileId);
        return profileId.Length > 0 && IsValid(name) && name!.Length > profileId.Length + 1
            && name.StartsWith(profileId, StringComparison.Ordinal) && name[profileId.Length] == '/';
    }
}
