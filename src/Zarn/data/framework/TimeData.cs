using Framework.Core;
using ProtoBuf;

namespace Framework.Data;

/// <summary>A duration from now or a calendar date and time; <see cref="GetTargetDate()"/> gives the moment.</summary>
[ProtoContract]
public sealed partial class TimeData
{
    private const int DaysPerYear = 365;
    private const int DaysPerMonth = 30;

    public TimeData()
    {
    }

    /// <summary>Whole days, hours, minutes and seconds of <paramref name="span"/>; fractions are dropped.</summary>
    public TimeData(TimeSpan span)
    {
        Day = span.Days;
        Hour = span.Hours;
        Minute = span.Minutes;
        Second = span.Seconds;
    }

    /// <summary>
    /// The device's local date and time, from the current world's clock unless the world set another; readers may
    /// pass their own moment to <see cref="GetTargetDate(DateTime)"/>.
    /// </summary>
    public static Func<DateTime> LocalNow
    {
        get => _localNow.Value;
        set => _localNow.Current = value;
    }

    private static readonly Framework.Core.WorldLocal<Func<DateTime>> _localNow =
        new(static () => static () => Framework.Core.WorldClock.Current.GetLocalNow().DateTime);

    [ProtoMember(1)]
    public TimeType Config { get; set; }
    [ProtoMember(2)]
    public int Year { get; set; }
    [ProtoMember(3)]
    public int Month { get; set; }
    [ProtoMember(4)]
    public int Day { get; set; }
    [ProtoMember(5)]
    public int Hour { get; set; }
    [ProtoMember(6)]
    public int Minute { get; set; }
    [ProtoMember(7)]
    public int Second { get; set; }
    [ProtoMember(8)]
    public bool convertToUTC { get; set; }

    public DateTime GetTargetDate() => GetTargetDate(LocalNow());

    /// <summary>
    /// <paramref name="now"/> plus the duration, or the calendar date as given (no time-zone conversion). Values that
    /// make no date (month 13, an overflow) are logged and give <paramref name="now"/>.
    /// </summary>
    public DateTime GetTargetDate(DateTime now)
    {
        try
        {
            return Config switch
            {
                TimeType.DURATION => now + checked(new TimeSpan(
                    DaysPerYear * Year + DaysPerMonth * Month + Day, Hour, Minute, Second)),
                TimeType.DATE => new DateTime(Year, Month, Day, Hour, Minute, Second),
                _ => now,
            };
        }
        catch (Exception ex) when (ex is ArgumentException or OverflowException)
        {
            Log.Exception(ex);
            return now;
        }
    }
}
