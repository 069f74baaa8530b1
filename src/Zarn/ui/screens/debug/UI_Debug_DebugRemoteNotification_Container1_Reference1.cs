/*
 * Hands the tapped element to DebugScreens.Close, and does nothing while DebugScreens.Allowed is
 * false.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The mail test page's close button.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1_Reference1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugScreens.Close(element);
    }
}
