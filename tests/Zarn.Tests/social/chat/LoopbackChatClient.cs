/*
 * Plays one player's chat connection in memory. Calls change the held channels at once, while the
 * listener's callbacks are queued and run only inside Service, in the order they were caused. A
 * published message goes through the hub, which delivers it to its clients, so the sender too
 * hears it at its next Service. After Disconnect no more messages arrive, but reports already
 * queued still wait to be drained.
 */
using Zarn.Social;

namespace Zarn.Tests.social.chat;

/// <summary>One client of a <see cref="LoopbackChatHub"/>: what it is told waits in order for <see cref="Service"/>.
/// </summary>
internal sealed class LoopbackChatClient : IChatClient
{
    private readonly LoopbackChatHub _hub;
    private readonly IChatClientListener _listener;
    private readonly string _userId;
    private readonly Queue<Action> _pending = new();
    /// <summary>
    /// A key is present only while its channel is subscribed. The two lists run in parallel: index
    /// i in both is one message.
    /// </summary>
    private readonly Dictionary<string, (List<string> Senders, List<byte[]> Messages)> _held = new();
    private bool _connected = true;

    public LoopbackChatClient(LoopbackChatHub hub, IChatClientListener listener, string userId)
    {
        (_hub, _listener, _userId) = (hub, listener, userId);
        _pending.Enqueue(() => _listener.OnChatStateChange(ChatState.Connecting));
        _pending.Enqueue(() => _listener.OnChatStateChange(ChatState.ConnectedToFrontEnd));
        _pending.Enqueue(_listener.OnConnected);
    }

    public bool Subscribe(string[] channels, int messagesFromHistory)
    {
        if (!_connected) return false;
        foreach (string channel in channels)
        {
            // Any value but None brings the whole history, not that number of messages.
            var past = messagesFromHistory == ChatHistory.None ? [] : _hub.History(channel);
            _held[channel] = (past.Select(p => p.Sender).ToList(), past.Select(p => p.Message).ToList());
        }
        _pending.Enqueue(() => _listener.OnSubscribed(channels, channels.Select(_ => true).ToArray()));
        return true;
    }

    public bool Unsubscribe(string[] channels)
    {
        if (!_connected) return false;
        foreach (string channel in channels) _held.Remove(channel);
        _pending.Enqueue(() => _listener.OnUnsubscribed(channels));
        return true;
    }

    public bool PublishMessage(string channelName, byte[] message, bool reliable, bool forwardToWebhook)
    {
        Assert.True(reliable && !forwardToWebhook, "chat messages go reliably and never to a web hook");
        // Publishing needs a subscription to that same channel; without one the hub sees nothing.
        if (!_connected || !_held.ContainsKey(channelName)) return false;
        _hub.Publish(channelName, _userId, message);
        return true;
    }

    public void Disconnect()
    {
        if (!_connected) return;
        _connected = false;
        _held.Clear();
        // The hub loops over its clients while publishing. Deliver only queues, so no listener can
        // get here and change that list in mid-loop.
        _hub.Leave(this);
        _pending.Enqueue(() => _listener.OnChatStateChange(ChatState.Disconnected));
        _pending.Enqueue(_listener.OnDisconnected);
    }

    public bool TryGetPublicChannel(string channelName, out ChatHistory history)
    {
        bool held = _held.TryGetValue(channelName, out var channel);
        // The lists are copied, so a later Deliver does not grow a history already handed out; the
        // byte arrays are shared.
        history = held ? new ChatHistory(channel.Senders.ToList(), channel.Messages.ToList()) : new ChatHistory([], []);
        return held;
    }

    /// <summary>
    /// A report that queues another has it run in this same call, because the loop goes on until
    /// the queue is empty.
    /// </summary>
    public void Service()
    {
        while (_pending.TryDequeue(out Action? report)) report();
    }

    internal void Deliver(string channel, string sender, byte[] message)
    {
        if (!_held.TryGetValue(channel, out var held)) return;
        held.Senders.Add(sender);
        held.Messages.Add(message);
        _pending.Enqueue(() => _listener.OnGetMessages(channel, [sender], [message]));
    }
}
