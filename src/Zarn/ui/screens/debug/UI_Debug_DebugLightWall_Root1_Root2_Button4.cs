/*
 * Lets one handler serve any sequence, since the name comes from the label text.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Plays the wall sequence the button's caption names.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugLightWall_Root1_Root2_Button4
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        // For an element with id "Button4" the child sought is "Button4Label"; a null element or a
        // non-label child plays nothing.
        if (element?.FindChild(element.Id + "Label", true) is QRWLabel caption)
            DebugLightWall.Call("FlashSequence", caption.Text);
    }
}
