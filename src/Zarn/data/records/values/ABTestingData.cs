using ProtoBuf;

namespace QuorData;

/// <summary>A value that differs between random groups of players; the first entry is also the fallback.</summary>
[ProtoContract]
public sealed class ABTestingData : GameData
{
    [ProtoMember(1)]
    public List<ABTestingValue>? values { get; set; }

    /// <summary>The number for <paramref name="randomGroup"/>; 0 without entries.</summary>
    public float GetValue(int randomGroup) => Choose(randomGroup)?.numericValue ?? 0f;

    /// <summary>The text for <paramref name="randomGroup"/>; "" without entries.</summary>
    public string? GetString(int randomGroup) => values is { Count: > 0 } ? Choose(randomGroup)!.stringValue : "";

    private ABTestingValue? Choose(int randomGroup)
    {
        if (values is not { Count: > 0 }) return null;
        foreach (ABTestingValue entry in values)
        {
            if (entry.Holds(randomGroup)) return entry;
        }
        return values[0];
    }
}
