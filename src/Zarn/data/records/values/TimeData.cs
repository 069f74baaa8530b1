namespace QuorData;

/// <summary>
/// The game's calendar value: a length of time or a date, by <see cref="Config"/>. Readers turn it into a moment
/// themselves.
/// </summary>
public sealed partial class TimeData
{
    public TimeType Config { get; set; }
    public int Year { get; set; }
    public int Month { get; set; }
    public int Day { get; set; }
    public int Hour { get; set; }
    public int Minute { get; set; }
    public int Second { get; set; }
    public bool convertToUTC { get; set; }
}
