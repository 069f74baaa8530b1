/*
 * Describes one swap as five optional strings and a number, with a one-line text form.
 */
using ProtoBuf;

namespace Framework.Data;

/// <summary>One swap of a part of a 2D skeletal animation.</summary>
[ProtoContract]
public sealed class SpineSwitchableData
{
    private const string Separator = " / ";

    [ProtoMember(1)]
    public string? switchableSlot { get; set; }
    [ProtoMember(2)]
    public string? switchableRegion { get; set; }
    [ProtoMember(3)]
    public string? switchableAnimation { get; set; }
    [ProtoMember(4)]
    public string? prefab { get; set; }
    [ProtoMember(5)]
    public string? targetBone { get; set; }
    [ProtoMember(6)]
    public float rescaleBy { get; set; }

    /// <summary>
    /// Null parts become empty but keep their separators: slot "a" and prefab "b" alone give "a /
    /// /  / b". The bone and the rescale value are left out.
    /// </summary>
    public override string ToString() =>
        string.Join(Separator, switchableSlot, switchableRegion, switchableAnimation, prefab);
}
