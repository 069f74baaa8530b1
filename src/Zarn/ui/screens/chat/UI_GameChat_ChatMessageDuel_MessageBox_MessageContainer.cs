/*
 * Stores the sender and room of a duel request on the element when bound, and passes both to the
 * current channel on a click. The message bubble binds it only for requests that aren't the
 * player's own.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Accepts the bubble's duel request: its sender and room, kept when bound.</summary>
[QuorScriptClass]
public static class UI_GameChat_ChatMessageDuel_MessageBox_MessageContainer
{
    public const string RequestUserId = "RequestUserId";
    public const string RoomId = "RoomId";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not LiveChatMessageModel message) return;
        element.Set(RequestUserId, message.senderId);
        element.Set(RoomId, message.data.DuelRoom);
    }

    /// <summary>
    /// The current channel is looked up at click time; when there is none, the click does nothing.
    /// </summary>
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        UI_GameChat_ChatScreen_ChatScreenContainer.Current?.AcceptDuelRequestFromUser(
            element?.Get(RequestUserId) as string, element?.Get(RoomId) as string);
}
