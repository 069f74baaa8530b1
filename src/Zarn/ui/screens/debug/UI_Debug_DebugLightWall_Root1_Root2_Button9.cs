using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The wall lights the row at the button.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugLightWall_Root1_Root2_Button9
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugLightWall.CallAt("LightupRow", element);
    }
}
