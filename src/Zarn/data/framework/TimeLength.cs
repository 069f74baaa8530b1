namespace Framework.Data;

/// <summary>
/// A duration in a chosen unit. Both properties live in a save-object store, so a saved model that holds one
/// saves it as a nested object.
/// </summary>
[ProxyData(ProxyDataType.SaveObject)]
public sealed class TimeLength : ProxyWrapper
{
    private const string UnitKey = "Unit";
    private const string LengthKey = "Length";

    private const float SecondsPerMinute = 60f;
    private const float MinutesPerHour = 60f;
    private const float HoursPerDay = 24f;
    private const float DaysPerWeek = 7f;
    private const float DaysPerMonth = 30f;

    public TimeUnit unit
    {
        get => GetProperty<TimeUnit>(UnitKey);
        set => SetProperty(UnitKey, value);
    }

    public float length
    {
        get => GetProperty<float>(LengthKey);
        set => SetProperty(LengthKey, value);
    }

    /// <summary>The length in seconds, multiplied in single precision; 0 for an unknown unit.</summary>
    public float GetTimeInSeconds()
    {
        float value = length;
        return unit switch
        {
            TimeUnit.SECONDS => value,
            TimeUnit.MINUTES => value * SecondsPerMinute,
            TimeUnit.HOURS => value * SecondsPerMinute * MinutesPerHour,
            TimeUnit.DAYS => value * SecondsPerMinute * MinutesPerHour * HoursPerDay,
            TimeUnit.WEEKS => value * SecondsPerMinute * MinutesPerHour * HoursPerDay * DaysPerWeek,
            TimeUnit.MONTH => value * SecondsPerMinute * MinutesPerHour * HoursPerDay * DaysPerMonth,
            _ => 0f,
        };
    }

    public TimeSpan ToTimeSpan() => TimeSpan.FromSeconds(GetTimeInSeconds());
}
