/*
 * Closes the button's root window directly, so the typed text is neither read nor sent.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Closes the composer without sending.</summary>
[QuorScriptClass]
public static class UI_Main_PrivateMessage_ChestAreFull1_Reward_CloseButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        UIManager.CloseScreen(sender?.RootWindow);
}
