/*
 * Once the debug gate lets the tap through, forwards the fixed sequence name to FlashSequence by
 * way of DebugLightWall; the tapped element plays no part.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Plays the wall's left-to-right sequence.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugLightWall_Root1_Button1
{
    public const string Sequence = "leftToRight";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugLightWall.Call("FlashSequence", Sequence);
    }
}
