/*
 * Writes AppVersion.Environment into the element once, at init, if debug panels are allowed; the
 * [ffff00] tag colours only the text after it.
 */
using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The build's environment, in yellow.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_DeprecatedVersionsDebug_Root_Environment
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed) UIUtils.SetTextSimple(element, $"Environment: [ffff00]{AppVersion.Environment}");
    }
}
