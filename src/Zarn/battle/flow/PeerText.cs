using System.Text.RegularExpressions;

namespace Zarn.Battle.Flow;

/// <summary>
/// Text that came from another peer and ends on a label: angle-bracket tags and the toolkit's bracket colour
/// codes ("[FF8800]", "[-]") are removed so a name cannot restyle or fake the HUD.
/// </summary>
public static partial class PeerText
{
    /// <summary>The text without mark-up; none reads as empty.</summary>
    public static string StripMarkup(string? text) =>
        string.IsNullOrEmpty(text) ? string.Empty : Markup().Replace(text, string.Empty);

    [GeneratedRegex(@"<[^<>]*>|\[(?:[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?|-)\]")]
    private static partial Regex Markup();
}
