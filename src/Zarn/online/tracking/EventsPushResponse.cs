using MessagePack;

namespace Online.Tracking;

/// <summary>The events function's answer; never read.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class EventsPushResponse
{
    [Key("ingestedCount")]
    public long IngestedCount;

    [Key("failedCount")]
    public long FailedCount;
}
