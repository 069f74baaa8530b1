/*
 * Gives the button its click sound on init, and on click closes whichever window is the element's
 * root, so one script serves any window.
 */
using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The shared close button: closes the window it sits in.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_ButtonClose_Container1
{
    public const string Sound = "MenuClose";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        // Set without the cheat gate, unlike the click.
        if (element != null) element.ClickSound = Sound;
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugPanels.Allowed) return;
        UIManager.CloseScreen(element?.RootWindow);
        Log.Trace("Close");
    }
}
