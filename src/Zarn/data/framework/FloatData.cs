using ProtoBuf;

namespace Framework.Data;

/// <summary>A fractional number wrapped as a value.</summary>
[ProtoContract]
public sealed class FloatData
{
    [ProtoMember(1)]
    public float value { get; set; }
}
