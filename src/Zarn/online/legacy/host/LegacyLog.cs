using System.Text.RegularExpressions;

namespace Online.Legacy;

/// <summary>
/// What the legacy client's log lines may show of a profile id: it works as the login credential, so a line
/// carries its first eight characters only.
/// </summary>
public static partial class LegacyLog
{
    private const int Shown = 8;

    /// <summary>The id's first eight characters and "…"; a shorter id shows as "…" alone.</summary>
    public static string Cut(string? profileId) =>
        profileId == null ? "null" : profileId.Length > Shown ? profileId[..Shown] + "…" : "…";

    /// <summary>The text with every GUID in it cut as <see cref="Cut"/> does: for addresses and names.</summary>
    public static string? Mask(string? text) =>
        text == null ? null : Guids().Replace(text, static m => Cut(m.Value));

    [GeneratedRegex("[0-9a-fA-F]{8}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{12}")]
    private static partial Regex Guids();
}
