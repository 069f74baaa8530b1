/*
 * Takes the chat client's callbacks and turns public-channel payloads into messages the channels
 * can act on. Live batches from OnGetMessages and history read in OnSubscribed both end in
 * Receive, which decodes each payload and hands it to ReceiveMessage. OnChatStateChange stores the
 * state that isConnected reads. Private messages and the other callbacks are only traced.
 */
namespace Zarn.Social;

// What the chat service client reports, each written to the trace log; received records go through the channel's
// duel filter.
public sealed partial class ChatManager : IChatClientListener
{
    public void DebugReturn(ChatDebugLevel level, string message) =>
        Trace("DebugReturn (level: " + level + ", message: " + message + ")");

    /// <summary>
    /// The stored state does not change here but in OnChatStateChange.
    /// </summary>
    public void OnDisconnected() => Trace("Disconnected");

    public void OnConnected() => Trace("Connected");

    public void OnChatStateChange(ChatState state)
    {
        Trace("OnChatStateChange: " + state);
        // ConnectedToFrontEnd alone does not make isConnected true: userId must also be non-empty
        // and equal gameUserId.
        currentChatState = state;
    }

    public void OnGetMessages(string channelName, string[] senders, byte[][] messages)
    {
        Trace("OnGetMessages (channelName: " + channelName + ", senders: " + string.Join(", ", senders)
              + ", messages: " + string.Join(", ", messages.Select(LiveChatMessageCodec.TextOf)) + ")");
        // Makes the channel when the name is new, so its first message still has a list to land
        // in.
        ChannelModel channel = GetChannel(channelName);
        Receive(channel, senders, messages);
    }

    public void OnPrivateMessage(string sender, byte[] message, string channelName) =>
        Trace("OnPrivateMessage (sender: " + sender + ", message: " + LiveChatMessageCodec.TextOf(message)
              + ", channelName: " + channelName + ")");

    public void OnSubscribed(string[] channels, bool[] results)
    {
        Trace("OnSubscribed (channels: " + string.Join(", ", channels) + ", results: " + string.Join(", ", results)
              + ")");
        foreach (string name in channels)
        {
            // The results array is only traced; a channel the client does not hold is skipped
            // here.
            if (chatClient == null || !chatClient.TryGetPublicChannel(name, out ChatHistory history)) continue;
            // History passes the same filter as live messages, so a past CancelDuel removes its
            // sender's earlier Duel.
            Receive(GetChannel(name), history.Senders, history.Messages);
        }
    }

    public void OnUnsubscribed(string[] channels) =>
        Trace("OnUnsubscribed (channels: " + string.Join(", ", channels) + ")");

    public void OnStatusUpdate(string user, int status, bool gotMessage, byte[]? message) =>
        Trace("OnStatusUpdate (user: " + user + ", status: " + status + ", gotMessage: " + gotMessage
              + ", message: " + LiveChatMessageCodec.TextOf(message) + ")");

    // Index by index; a payload that is no chat record is dropped (and logged) and the rest still arrive.
    private void Receive(ChannelModel channel, IReadOnlyList<string> senders, IReadOnlyList<byte[]> messages)
    {
        // The shorter list sets the count: three senders with two messages give two records.
        for (int i = 0; i < Math.Min(senders.Count, messages.Count); i++)
        {
            if (LiveChatMessageCodec.Decode(messages[i]) is not { } record) continue;
            var message = new LiveChatMessageModel
            {
                senderId = senders[i], isPrivate = false, isMine = senders[i] == userId, data = record,
            };
            Trace("new Message: senderId=" + message.senderId + " isMine=" + message.isMine + " data=" + record);
            ReceiveMessage(channel, message);
        }
    }
}
