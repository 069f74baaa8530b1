using Framework.Core;
using Online;
using QuorWin;
using static Zarn.Social.LiveChatMessageModel;

namespace Zarn.Social;

/// <summary>
/// The live chat: the chat service client, the channels by name and the one shown. A loaded scene provides the
/// manager; nothing creates it, and nothing creates a client or connects one, so in the game it stays
/// disconnected: the screen shows an empty "Global" channel and nothing is sent.
/// </summary>
/// <remarks>
/// A connection step, should one be added, makes a client with this manager as its listener, connects with
/// the session's backend profile id as the chat user id (<see cref="userId"/> must equal
/// <see cref="gameUserId"/>, or <see cref="isConnected"/> stays false and no message is the player's own), then
/// subscribes to the default channels, runs <see cref="WhenConnectedToChatServerEvent"/> and services the client
/// every frame.
/// </remarks>
public sealed partial class ChatManager : MonoSingleton<ChatManager>
{
    public const string LogCategory = "ChatManager";
    public const string GlobalChannel = "Global";
    public const string ClubChannel = "Club";

    /// <summary>The refresh interval a connection step would service the client at; unused.</summary>
    public const float RefreshIntervalSeconds = 0.33f;

    /// <summary>The local user's chat id; nothing in the game sets it.</summary>
    public string? userId { get; set; }

    /// <summary>The chat service client; nothing in the game makes one.</summary>
    public IChatClient? chatClient { get; set; }

    public Dictionary<string, ChannelModel> channelMap { get; } = new();

    public ChannelModel? currentChannel { get; set; }

    /// <summary>The client's last reported connection state.</summary>
    public ChatState currentChatState { get; private set; }

    /// <summary>The registered chat screen, bound to each channel it is handed.</summary>
    public QRWElement? chatWindow { get; private set; }

    /// <summary>Callbacks waiting for the connection, which a connection step would run and empty.</summary>
    public List<Action> WhenConnectedToChatServerEvent { get; } = new();

    /// <summary>The session's backend profile id.</summary>
    public static string? gameUserId => OnlineCore.Instance?.ProfileId;

    public bool isConnected => currentChatState == ChatState.ConnectedToFrontEnd
                               && !string.IsNullOrEmpty(userId) && userId == gameUserId;

    public bool canSendMessages => true;

    /// <summary>There is no connection step: this does nothing.</summary>
    public void Connect() { }

    // Never none: every held channel is a channel, and a missing one is made.
    public ChannelModel GetChannel(string channelName) => GetChannel<ChannelModel>(channelName)!;

    /// <summary>
    /// The channel of that name, made of class T when missing; the first one becomes the current channel, and
    /// a registered chat screen is bound to the channel on every call. None for a name held by another class.
    /// </summary>
    public T? GetChannel<T>(string channelName)
        where T : ChannelModel
    {
        if (!channelMap.TryGetValue(channelName, out ChannelModel? channel))
        {
            channel = ChannelModel.CreateChannel<T>(channelName);
            if (channel == null) return null;
            channelMap[channelName] = channel;
        }
        currentChannel ??= channel;
        if (chatWindow is { IsDestroyed: false } window) window.BindData(channel);
        return channel as T;
    }

    /// <summary>Publishes a text; false for an empty one or one too long to send.</summary>
    public bool PublishMessage(string channelName, string? message)
    {
        if (string.IsNullOrEmpty(message)) return false;
        return Publish(channelName, MessageData.Text(message));
    }

    /// <summary>Sends the record reliably, with no web hook, when there is a client; false when it is too big.
    /// </summary>
    public bool Publish(string channelName, MessageData record)
    {
        byte[]? bytes = LiveChatMessageCodec.Encode(record);
        if (bytes == null) return false;
        chatClient?.PublishMessage(channelName, bytes, reliable: true, forwardToWebhook: false);
        return true;
    }

    public void ReceiveMessage(ChannelModel channel, LiveChatMessageModel message)
    {
        message.channel = channel;
        channel.ReceiveMessage(message);
    }

    /// <summary>Keeps the chat screen and binds it to every known channel.</summary>
    public void RegisterChatWindow(QRWElement window)
    {
        chatWindow = window;
        foreach (ChannelModel channel in channelMap.Values.ToList()) window.BindData(channel);
        Trace("Window " + window.Id + " registered to ChatManager channelCount=" + channelMap.Count);
    }

    public void RegisterToDefaultChannels() =>
        chatClient?.Subscribe([GlobalChannel, ClubChannel], ChatHistory.All);

    /// <summary>Runs the callback now when connected, else once the connection is made.</summary>
    public void ExecWhenConnected(Action callback)
    {
        if (isConnected) callback();
        else WhenConnectedToChatServerEvent.Add(callback);
    }

    protected override void OnDestroy()
    {
        Trace("OnDestroy: Disconnecting...");
        chatClient?.Disconnect();
    }

    protected override void OnApplicationQuit() => chatClient?.Disconnect();

    private static void Trace(string line) => Log.TraceCategory(LogCategory, line);
}
