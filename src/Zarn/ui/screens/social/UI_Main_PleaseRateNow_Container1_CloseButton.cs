/*
 * Closes the whole window the tapped button sits in, reached through its root rather than by a
 * name.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Closes the thanks for the rating.</summary>
[QuorScriptClass]
public static class UI_Main_PleaseRateNow_Container1_CloseButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        UIManager.CloseScreen(sender?.RootWindow);
}
