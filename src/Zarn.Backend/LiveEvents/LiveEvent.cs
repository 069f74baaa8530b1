using MessagePack;

namespace Zarn.Backend.LiveEvents;

/// <summary>One live event as the client reads it; times in milliseconds since 1970, none for an open end.</summary>
[MessagePackObject]
public sealed class LiveEvent
{
    [Key("name")]
    public string? Name { get; set; }

    [Key("appId")]
    public string? AppId { get; set; }

    [Key("category")]
    public string? Category { get; set; }

    [Key("startTime")]
    public long? StartTime { get; set; }

    [Key("endTime")]
    public long? EndTime { get; set; }

    /// <summary>Opaque to the stand-in and the client.</summary>
    [Key("metadata")]
    public byte[]? Metadata { get; set; }
}
