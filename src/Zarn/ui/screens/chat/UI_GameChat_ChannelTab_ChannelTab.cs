/*
 * Keeps the bound channel on the tab element and, on a click, asks the chat screen to show it. The
 * chat screen stores itself on the tab when it creates it, and it calls Show and Hide by name as
 * the current channel changes.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>A channel's tab on the chat screen: its name, lit while its channel is shown.</summary>
[QuorScriptClass]
public static class UI_GameChat_ChannelTab_ChannelTab
{
    public const string ChatScreen = "ChatScreen";
    public const string Channel = "ChannelModel";
    public const string NameLabel = "ChannelNameLabel";
    public const string ShownColor = "e3ecf5";
    public const string HiddenColor = "677b96";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ChannelModel channel) return;
        element.Set(Channel, channel);
        // Channel names come from the chat service.
        UIUtils.SetForeignText(element.FindChild(NameLabel, true), channel.channelName);
    }

    public static void Show(QRWElement? element) => UIUtils.SetColor(element, ShownColor);

    public static void Hide(QRWElement? element) => UIUtils.SetColor(element, HiddenColor);

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        // Both values must be present: the channel comes from binding and the screen from the
        // tab's creation, so a tab clicked before it is bound does nothing.
        if (element?.Get(Channel) is not ChannelModel channel || element.Get(ChatScreen) is not QRWElement screen)
            return;
        ScriptUtils.Call(screen, nameof(UI_GameChat_ChatScreen_ChatScreenContainer.ShowChannel), [channel]);
    }
}
