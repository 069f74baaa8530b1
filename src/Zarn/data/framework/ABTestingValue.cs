using ProtoBuf;

namespace Framework.Data;

/// <summary>One weighted candidate of a <see cref="ABTestingData"/>.</summary>
[ProtoContract]
public sealed class ABTestingValue
{
    [ProtoMember(1)]
    public float Weight { get; set; }
    [ProtoMember(2)]
    public string? Value { get; set; }
}
