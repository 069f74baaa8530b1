using System.Text.RegularExpressions;

namespace Zarn.Platform;

/// <summary>Takes the access tokens out of a platform answer's text before it is logged.</summary>
internal static partial class FacebookRedaction
{
    public static string Redact(string? raw) => raw == null ? string.Empty : Token().Replace(raw, "${key}***${end}");

    // A token as a JSON member ("access_token":"…") or as a query or form field (access_token=…).
    [GeneratedRegex("(?<key>\"?access_token\"?\\s*[:=]\\s*\"?)[^\"&,}\\s]*(?<end>\"?)", RegexOptions.CultureInvariant)]
    private static partial Regex Token();
}
