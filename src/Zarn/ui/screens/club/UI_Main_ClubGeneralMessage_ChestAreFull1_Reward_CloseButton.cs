/*
 * Closes the pop-up through a call with zero delay, so OnClick only schedules Close, which is
 * found by its name and ignores an element without a root window.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Closes the pop-up.</summary>
[QuorScriptClass]
public static class UI_Main_ClubGeneralMessage_ChestAreFull1_Reward_CloseButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ScriptUtils.CallDelayed(0f, sender, nameof(Close), []);

    public static void Close(QRWElement? sender)
    {
        if (sender?.RootWindow is { } root) UIManager.CloseScreen(root);
    }
}
