/*
 * Leaves a trace line when the page initialises with debug screens allowed; the mails themselves
 * are sent from the buttons' own handlers.
 */
using Framework.Core;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The mail test page.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        Log.Trace("open menu");
    }
}
