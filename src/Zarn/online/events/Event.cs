using MessagePack;

namespace Online.Events;

/// <summary>One live event.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class Event
{
    [Key("name")]
    public string? Name;

    [Key("appId")]
    public string? AppId;

    [Key("category")]
    public string? Category;

    [Key("startTime")]
    public DateTime? StartTime;

    [Key("endTime")]
    public DateTime? EndTime;

    /// <summary>Opaque to the client.</summary>
    [Key("metadata")]
    public byte[]? Metadata;
}
