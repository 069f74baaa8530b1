using ProtoBuf;

namespace QuorData;

/// <summary>
/// The value that the random groups from <c>randomGroup.min</c> (included) to <c>max</c> (excluded) receive.
/// </summary>
[ProtoContract]
public sealed class ABTestingValue
{
    [ProtoMember(1)]
    public IntInterval randomGroup { get; set; }
    [ProtoMember(2)]
    public float numericValue { get; set; }
    [ProtoMember(3)]
    public string? stringValue { get; set; }

    internal bool Holds(int group) => randomGroup.min <= group && group < randomGroup.max;
}
