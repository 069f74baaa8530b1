using System.Globalization;
using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The version panel: every version between the two fields, from the higher down, with its state per platform.
/// </summary>
[QuorScriptClass]
public static class UI_DebugCorvant_DeprecatedVersionsDebug_Root
{
    public const string Row = "DeprecatedVersionsWidget";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => UpdateContent(element);

    public static void UpdateContent(QRWElement? element)
    {
        if (!DebugPanels.Allowed || element == null) return;
        SystemCore.Instance?.UpdateDeprecationInfo(_ => element.CallFunction(nameof(OnContentUpdated), []));
    }

    public static void OnContentUpdated(QRWElement? element) => UpdateContentImpl(element);

    public static void UpdateContentImpl(QRWElement? element)
    {
        if (!DebugPanels.Allowed || element == null) return;
        List<string>? versions = VersionRange(FieldText(element, "FromEditText"), FieldText(element, "ToEditText"));
        if (versions == null)
        {
            Log.Error("The version range is not two whole numbers once their points are removed");
            return;
        }
        UIUtils.BindScrollArea(element.FindChild("ScrollArea", true), versions, Row, true, false, 0f);
    }

    /// <summary>
    /// The versions from the higher number down to the lower, inclusive, each number's digits joined by points:
    /// 1.10 reads as 110, listed as 1.1.0. Null when either text is not a whole number once its points are gone.
    /// </summary>
    public static List<string>? VersionRange(string? from, string? to)
    {
        if (!TryNumber(from, out long a) || !TryNumber(to, out long b)) return null;
        var versions = new List<string>();
        for (long n = Math.Max(a, b); n >= Math.Min(a, b); n--) versions.Add(VersionText(n));
        return versions;
    }

    /// <summary>The digits of n joined by points: 1234 gives 1.2.3.4, 0 the empty text.</summary>
    public static string VersionText(long n) =>
        n == 0 ? string.Empty : string.Join('.', n.ToString(CultureInfo.InvariantCulture).ToCharArray());

    private static bool TryNumber(string? text, out long n) =>
        long.TryParse((text ?? string.Empty).Replace(".", string.Empty, StringComparison.Ordinal), NumberStyles.None,
            CultureInfo.InvariantCulture, out n);

    private static string? FieldText(QRWElement element, string id) =>
        (element.FindChild(id, true) as QRWEditText)?.Text;
}
