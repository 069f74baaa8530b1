namespace Framework.Data;

/// <summary>
/// A duration in a chosen unit. Both properties live in a property store under "Unit" and "Length": the proxy of
/// the class when it declares one (the save-object store, so a saved model saves it as a nested object), otherwise
/// a plain store of its own.
/// </summary>
public sealed class TimeLength : ProxyWrapper
{
    private const string UnitKey = "Unit";
    private const string LengthKey = "Length";

    private const float SecondsPerMinute = 60f;
    private const float MinutesPerHour = 60f;
    private const float HoursPerDay = 24f;
    private const float DaysPerWeek = 7f;
    private const float DaysPerMonth = 30f;

    private BasicProxy? _ownStore;

    public TimeUnit unit
    {
        get => Read<TimeUnit>(UnitKey);
        set => Store.SetProperty(UnitKey, value);
    }

    public float length
    {
        get => Read<float>(LengthKey);
        set => Store.SetProperty(LengthKey, value);
    }

    // Until the save-object store is registered as a proxy kind the values must still hold, so they fall back to
    // a plain store rather than being dropped as a wrapper without proxy would.
    private IProxyData Store => GetProxy() ?? (_ownStore ??= new BasicProxy());

    private T Read<T>(string key) where T : struct => Store.GetProperty(key) is { } value ? (T)value : default;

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
