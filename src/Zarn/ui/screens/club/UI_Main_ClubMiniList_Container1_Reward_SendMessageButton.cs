/*
 * Opens the private message window for the members that the mini list bound to this button. The
 * list travels as the button's DataContext and is bound to the window's first child.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A private message to the listed members.</summary>
[QuorScriptClass]
public static class UI_Main_ClubMiniList_Container1_Reward_SendMessageButton
{
    public const string MessageWindow = "PrivateMessage";
    public const int MessageLayer = 502;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) { }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        // If no window or no first child comes back, the binding is skipped.
        UIManager.SwitchScreen(MessageWindow, MessageLayer)?.FindChild(0)?.BindData(sender.DataContext);
    }
}
