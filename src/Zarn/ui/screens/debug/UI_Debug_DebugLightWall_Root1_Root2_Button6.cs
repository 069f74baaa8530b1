using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>Every active light wall pulses from the button.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugLightWall_Root1_Root2_Button6
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        GameInterface.Instance.LightWallPulseOn(element);
    }
}
