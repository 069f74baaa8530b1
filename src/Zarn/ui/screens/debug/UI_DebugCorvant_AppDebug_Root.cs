using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The hub: the device and build facts beside their labels, the device's identifier cut to its last characters.
/// </summary>
[QuorScriptClass]
public static class UI_DebugCorvant_AppDebug_Root
{
    public const string DeviceIdRow = "SystemInfo.deviceUniqueIdentifier";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => UpdateContent(element);

    public static void UpdateContent(QRWElement? element)
    {
        if (!DebugPanels.Allowed || element == null) return;
        (string labels, string values) = AppVersion.GetDeviceInfo();
        UIUtils.SetTextSimple(element.FindChild("Labels", true), labels);
        UIUtils.SetTextSimple(element.FindChild("Values", true), MaskDeviceId(labels, values));
    }

    /// <summary>The values with the device identifier's row masked; every other row as it was.</summary>
    public static string MaskDeviceId(string labels, string values)
    {
        string[] names = labels.Split('\n');
        string[] rows = values.Split('\n');
        int at = Array.IndexOf(names, DeviceIdRow);
        if (at < 0 || at >= rows.Length) return values;
        rows[at] = DebugPanels.MaskIdentifier(rows[at]);
        return string.Join("\n", rows);
    }
}
