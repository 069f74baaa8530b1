namespace Zarn.Tests.social.chat;

/// <summary>
/// An in-memory chat service for several clients: public channels, each with its whole history, and every
/// published message echoed to each subscribed client, its sender included, as the service does. Each client
/// reports to its listener only when serviced, so each game hears of it on its own engine.
/// </summary>
internal sealed class LoopbackChatHub
{
    private readonly Dictionary<string, List<(string Sender, byte[] Message)>> _channels = new();
    private readonly List<LoopbackChatClient> _clients = new();

    /// <summary>Every publication, in order: channel, sender, bytes.</summary>
    public List<(string Channel, string Sender, byte[] Message)> Published { get; } = new();

    /// <summary>A client connected as userId; its listener hears the connection at its first service.</summary>
    public LoopbackChatClient Connect(Zarn.Social.IChatClientListener listener, string userId)
    {
        var client = new LoopbackChatClient(this, listener, userId);
        _clients.Add(client);
        return client;
    }

    /// <summary>The channel's history so far.</summary>
    public IReadOnlyList<(string Sender, byte[] Message)> History(string channel) =>
        _channels.TryGetValue(channel, out var held) ? held : [];

    /// <summary>Puts bytes on a channel as userId would, whatever they hold: another player's client.</summary>
    public void Publish(string channel, string userId, byte[] message)
    {
        Published.Add((channel, userId, message));
        if (!_channels.TryGetValue(channel, out var held)) _channels[channel] = held = new();
        held.Add((userId, message));
        foreach (LoopbackChatClient client in _clients) client.Deliver(channel, userId, message);
    }

    internal void Leave(LoopbackChatClient client) => _clients.Remove(client);
}
