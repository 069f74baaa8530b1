using Vexel;

namespace Zarn.Social;

/// <summary>
/// A channel that only wakes the listeners of a timeline: every message is listed, duel records included, and
/// the duel operations are refused.
/// </summary>
public sealed class TimeLineChannelModel : ChannelModel
{
    public override bool SendMessage(string text)
    {
        EngineConsole.Log("TimeLine SendMessage");
        return base.SendMessage(text);
    }

    public override void ReceiveMessage(LiveChatMessageModel message) => OnMessageReceived(message);

    public override void SubscribeMessageRemoved(Action<LiveChatMessageModel> callback) { }

    public override void SubscribeDuelStatusUpdate(Action<bool> callback) { }

    public override void ClearDuelStatusUpdateSubscriptions() { }

    public override bool SendDuelRequestToAll() => false;

    public override bool SendDuelRequestToUser(string? userName) => false;

    public override bool AcceptDuelRequestFromUser(string? requestingUser, string? roomId) => false;

    public override bool CancelDuelRequest() => false;
}
