namespace Zarn.Social;

/// <summary>
/// The real-time chat service as the live chat uses it: public channels to subscribe to and publish bytes on.
/// The client reports back to the <see cref="IChatClientListener"/> it was made with, and only from
/// <see cref="Service"/>, which the owner calls on the main thread. The game ships no implementation: nothing
/// connects the live chat.
/// </summary>
public interface IChatClient
{
    /// <summary>Subscribes to the channels, fetching <paramref name="messagesFromHistory"/> past messages of each:
    /// <see cref="ChatHistory.All"/> or <see cref="ChatHistory.None"/>. False when the request could not be sent.
    /// </summary>
    bool Subscribe(string[] channels, int messagesFromHistory);

    /// <summary>Leaves the channels; false when the request could not be sent.</summary>
    bool Unsubscribe(string[] channels);

    /// <summary>Publishes one message to a channel the client is subscribed to; false when it could not be sent.
    /// </summary>
    bool PublishMessage(string channelName, byte[] message, bool reliable, bool forwardToWebhook);

    /// <summary>Leaves the service; the listener hears of it at the next <see cref="Service"/>.</summary>
    void Disconnect();

    /// <summary>A subscribed public channel's past messages with their senders, in the service's order; false for
    /// a channel the client does not hold.</summary>
    bool TryGetPublicChannel(string channelName, out ChatHistory history);

    /// <summary>Hands what arrived since the last call to the listener, on the caller's thread.</summary>
    void Service();
}
