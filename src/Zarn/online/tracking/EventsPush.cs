using MessagePack;

namespace Online.Tracking;

/// <summary>One batch of tracking events, in queueing order.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class EventsPush
{
    [Key("appId")]
    public string? AppId;

    [Key("userId")]
    public string? UserId;

    [Key("events")]
    public List<Event>? Events;
}
