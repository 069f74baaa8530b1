/*
 * Fills its own element once on init with the text Lines puts together from the crash reporter and
 * the tracking manager.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Platform;

namespace Zarn.Screens;

/// <summary>The versions of the outside SDKs, one line each.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_Debug_Plugins_Root_Ids
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed) UIUtils.SetTextSimple(element, Lines());
    }

    /// <summary>
    /// Each entry begins with a line break, so the text opens with an empty line; the video sharing
    /// entry is fixed text.
    /// </summary>
    public static string Lines() =>
        "\nCrash reports: '" + CrashReporterHelper.SdkVersion + "' '" + CrashReporterHelper.SdkName + "'" +
        "\nVideo sharing: Unknown" +
        "\nAnalytics: '" + TrackingManager.GetAnalyticsVersion() + "'" +
        "\nAttribution: '" + TrackingManager.GetAttributionVersion() + "'";
}
