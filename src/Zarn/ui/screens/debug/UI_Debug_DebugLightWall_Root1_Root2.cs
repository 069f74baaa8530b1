using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The light-wall test's panel: the main menu's content hides while it is open.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugLightWall_Root1_Root2
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugLightWall.HideMenu(true);
    }

    public static void OnDestroy(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugLightWall.HideMenu(false);
    }
}
