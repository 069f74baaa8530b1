using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The light-wall test screen: leaving it shows the main menu again.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugLightWall_Root1
{
    public static void OnDestroy(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugLightWall.HideMenu(false);
    }
}
