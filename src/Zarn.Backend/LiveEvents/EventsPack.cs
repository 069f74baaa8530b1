using MessagePack;

namespace Zarn.Backend.LiveEvents;

/// <summary>"/active"'s data: the events running now and the stand-in's time, in milliseconds since 1970.</summary>
[MessagePackObject]
public sealed class EventsPack
{
    [Key("events")]
    public List<LiveEvent>? Events { get; set; }

    [Key("currentTime")]
    public long? CurrentTime { get; set; }
}
