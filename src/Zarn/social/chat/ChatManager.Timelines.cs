namespace Zarn.Social;

// Channels that only wake the readers of a timeline when it has new entries; nothing in the game uses them.
public sealed partial class ChatManager
{
    /// <summary>Once connected: listens on the timeline's channel, running the callback for each message.</summary>
    public void RegisterTimeLineUpdates(string timelineUniqueID, Action onTimelineUpdated) => ExecWhenConnected(() =>
    {
        chatClient?.Subscribe([timelineUniqueID], ChatHistory.None);
        GetChannel<TimeLineChannelModel>(timelineUniqueID)?.SubscribeMessageReceived(_ => onTimelineUpdated());
    });

    /// <summary>Once connected: leaves the timeline's channel and forgets it; the callback is not used.</summary>
    public void UnregisterTimeLineUpdates(string timelineUniqueID, Action onTimelineUpdated) => ExecWhenConnected(() =>
    {
        chatClient?.Unsubscribe([timelineUniqueID]);
        channelMap.Remove(timelineUniqueID);
    });

    /// <summary>When connected, wakes the timeline's listeners; else nothing.</summary>
    public void SendTimeLineMessage(string timelineUniqueID)
    {
        if (isConnected) PublishMessage(timelineUniqueID, "a");
    }
}
