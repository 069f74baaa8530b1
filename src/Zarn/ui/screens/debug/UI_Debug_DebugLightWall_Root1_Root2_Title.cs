/*
 * Gives the title an init handler with an empty body, so no setup happens here.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The light-wall test's title.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugLightWall_Root1_Root2_Title
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
    }
}
