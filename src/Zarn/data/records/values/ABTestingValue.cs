namespace QuorData;

/// <summary>
/// The value that the random groups from <c>randomGroup.min</c> (included) to <c>max</c> (excluded) receive.
/// </summary>
public sealed class ABTestingValue
{
    public IntInterval randomGroup { get; set; }
    public float numericValue { get; set; }
    public string? stringValue { get; set; }

    internal bool Holds(int group) => randomGroup.min <= group && group < randomGroup.max;
}
