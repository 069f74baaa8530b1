using MessagePack;

namespace Online.Events;

/// <summary>The active live events, with the backend's time when it answered.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class EventsPack
{
    [Key("events")]
    public List<Event>? Events;

    [Key("currentTime")]
    public DateTime? CurrentTime;
}
