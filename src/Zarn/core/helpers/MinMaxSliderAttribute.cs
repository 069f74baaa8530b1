namespace Framework.Core;

/// <summary>Editor mark-up: a pair of values edited as a range between <c>min</c> and <c>max</c>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxSliderAttribute : Attribute
{
    public float max;
    public float min;
    public bool useSlider;

    public MinMaxSliderAttribute(float min, float max, bool useSlider)
    {
        this.min = min;
        this.max = max;
        this.useSlider = useSlider;
    }
}
