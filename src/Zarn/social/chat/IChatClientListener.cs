namespace Zarn.Social;

/// <summary>What a chat service client reports, in the order the service sends it. Main thread only.</summary>
public interface IChatClientListener
{
    void DebugReturn(ChatDebugLevel level, string message);

    void OnDisconnected();

    void OnConnected();

    void OnChatStateChange(ChatState state);

    /// <summary>New messages of one channel: <paramref name="senders"/>[i] sent <paramref name="messages"/>[i].
    /// </summary>
    void OnGetMessages(string channelName, string[] senders, byte[][] messages);

    void OnPrivateMessage(string sender, byte[] message, string channelName);

    /// <summary>The outcome of a subscription, one flag per channel.</summary>
    void OnSubscribed(string[] channels, bool[] results);

    void OnUnsubscribed(string[] channels);

    /// <summary>A friend's status changed; <paramref name="message"/> is set only when
    /// <paramref name="gotMessage"/>.</summary>
    void OnStatusUpdate(string user, int status, bool gotMessage, byte[]? message);
}

/// <summary>How much a chat client tells of its own working.</summary>
public enum ChatDebugLevel
{
    Off = 0,
    Error = 1,
    Warning = 2,
    Info = 3,
    All = 5,
}
