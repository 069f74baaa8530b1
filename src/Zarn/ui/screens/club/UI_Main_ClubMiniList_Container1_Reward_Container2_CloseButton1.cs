/*
 * Closes the window that holds the button, found through its RootWindow, so no window name is
 * needed here.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Closes the pop-up.</summary>
[QuorScriptClass]
public static class UI_Main_ClubMiniList_Container1_Reward_Container2_CloseButton1
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        UIManager.CloseScreen(sender?.RootWindow);
}
