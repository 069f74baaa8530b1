using ProtoBuf;

namespace Framework.Data;

/// <summary>A whole number wrapped as a value.</summary>
[ProtoContract]
public sealed class IntData
{
    [ProtoMember(1)]
    public int value { get; set; }
}
