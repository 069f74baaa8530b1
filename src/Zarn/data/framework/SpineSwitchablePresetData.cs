namespace Framework.Data;

/// <summary>A named set of skeletal-animation swaps.</summary>
public sealed class SpineSwitchablePresetData
{
    public List<SpineSwitchableData>? switchableList { get; set; }
}
