/*
 * Takes the same FlashSequence route as the left-to-right button and differs in the name it
 * passes, again behind the debug gate.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Plays the wall's chest-opening sequence.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugLightWall_Root1_Button2
{
    public const string Sequence = "chestOpen";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugLightWall.Call("FlashSequence", Sequence);
    }
}
