/*
 * Remembers who sent a text message and, on a click, sends that user a duel request through the
 * current channel.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Challenges the text's sender on the current channel.</summary>
[QuorScriptClass]
public static class UI_GameChat_ChatMessageText_MessageBox_DuelButton
{
    public const string DuelTarget = "duelTarget";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element != null && data is LiveChatMessageModel message) element.Set(DuelTarget, message.senderId);
    }

    /// <summary>
    /// The request goes to the channel current at the click, not one stored at binding; without
    /// one, nothing is sent.
    /// </summary>
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        UI_GameChat_ChatScreen_ChatScreenContainer.Current?.SendDuelRequestToUser(element?.Get(DuelTarget) as string);
}
