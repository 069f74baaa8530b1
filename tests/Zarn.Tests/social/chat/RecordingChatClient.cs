/*
 * Notes publications and subscriptions in two lists for a test to read. It has no listener to call
 * back and keeps no channel, so nothing published here can be read back through it.
 */
using Zarn.Social;

namespace Zarn.Tests.social.chat;

/// <summary>A chat client that only notes what it is asked to publish and subscribe to.</summary>
internal sealed class RecordingChatClient : IChatClient
{
    public List<(string Channel, byte[] Message)> Published { get; } = new();

    public List<string> Subscribed { get; } = new();

    public bool Subscribe(string[] channels, int messagesFromHistory)
    {
        // Channel and requested history share one string: channel "a" with 5 is noted as "a/5".
        Subscribed.AddRange(channels.Select(c => c + "/" + messagesFromHistory));
        return true;
    }

    public bool Unsubscribe(string[] channels) => true;

    public bool PublishMessage(string channelName, byte[] message, bool reliable, bool forwardToWebhook)
    {
        Published.Add((channelName, message));
        return true;
    }

    public void Disconnect() { }

    public bool TryGetPublicChannel(string channelName, out ChatHistory history)
    {
        history = new ChatHistory([], []);
        return false;
    }

    public void Service() { }
}
