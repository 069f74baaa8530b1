/*
 * Closes whichever window the button sits in, found through RootWindow rather than the picker's
 * id; OnClick only forwards to Close.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Closes the flag picker.</summary>
[QuorScriptClass]
public static class UI_Main_FlagMenu_Root1_Reward_Container2_CloseButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) => Close(element);

    public static void Close(QRWElement? element) => UIManager.CloseScreen(element?.RootWindow);
}
