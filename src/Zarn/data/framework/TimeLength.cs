using ProtoBuf;

namespace Framework.Data;

/// <summary>
/// A duration in a chosen unit. Both properties live in the save-object store under "Unit" and "Length", so a
/// saved model holding one saves it as a nested object.
/// </summary>
[ProxyData(ProxyDataType.SaveObject)]
[ProtoContract]
public sealed class TimeLength : ProxyWrapper
{
    private const string UnitKey = "Unit";
    private const string LengthKey = "Length";

    private const float SecondsPerMinute = 60f;
    private const float MinutesPerHour = 60f;
    private const float HoursPerDay = 24f;
    private const float DaysPerWeek = 7f;
    private const float DaysPerMonth = 30f;

    [ProtoMember(1)]
    public TimeUnit unit
    {
        get => Read<TimeUnit>(UnitKey);
        set => Store.SetProperty(UnitKey, value);
    }

    [ProtoMember(2)]
    public float length
    {
        get => Read<float>(LengthKey);
        set => Store.SetProperty(LengthKey, value);
    }

    // The class declares its kind, so the factory always gives it a store.
    private IProxyData Store => GetProxy()!;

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
