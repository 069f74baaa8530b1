/*
 * Closes the root window that holds the tapped button, so the button needs no reference to the
 * pop-up.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Closes the details pop-up.</summary>
[QuorScriptClass]
public static class UI_Main_ClubDetailsPopUp_Container1_Window_CloseButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        UIManager.CloseScreen(sender?.RootWindow);
}
