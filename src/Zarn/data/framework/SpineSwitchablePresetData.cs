using ProtoBuf;

namespace Framework.Data;

/// <summary>A named set of skeletal-animation swaps.</summary>
[ProtoContract]
public sealed class SpineSwitchablePresetData
{
    [ProtoMember(1)]
    public List<SpineSwitchableData>? switchableList { get; set; }
}
