namespace Framework.Data;

/// <summary>One swap of a part of a 2D skeletal animation.</summary>
public sealed class SpineSwitchableData
{
    private const string Separator = " / ";

    public string? switchableSlot { get; set; }
    public string? switchableRegion { get; set; }
    public string? switchableAnimation { get; set; }
    public string? prefab { get; set; }
    public string? targetBone { get; set; }
    public float rescaleBy { get; set; }

    public override string ToString() =>
        string.Join(Separator, switchableSlot, switchableRegion, switchableAnimation, prefab);
}
