/*
 * Exercises TimeData, which holds either a duration or a calendar date and turns it into a target
 * DateTime. A duration is added to the supplied current time, while a date is built from its own
 * parts. Values that cannot form a date give the current time back and log an error to the
 * GameHost console. The clock behind the parameterless GetTargetDate is static, so a test that
 * replaces it must put it back.
 */
using System.Globalization;
using Framework.Data;
using Vexel;

namespace Zarn.Tests.data.framework;

public sealed class TimeDataTests : IDisposable
{
    private readonly GameHost _game = new();
    /// <summary>
    /// The 250 milliseconds show that a duration is added to the full time and not to a time cut to
    /// whole seconds.
    /// </summary>
    private static readonly DateTime Now = new(2024, 3, 5, 10, 20, 30, 250);
    private static readonly CultureInfo French = CultureInfo.GetCultureInfo("fr-FR");

    private RecordingConsoleSink _sink => _game.Console;

    public void Dispose()
    {
        _game.Dispose();
    }

    /// <summary>
    /// The 500 milliseconds of the span are lost, because the smallest part kept is the second.
    /// Year and Month stay 0, as days are not folded into them.
    /// </summary>
    [Fact]
    public void BuiltFromASpanKeepsWholeDaysAndClockParts()
    {
        var span = new TimeSpan(1, 2, 3, 4, 500);
        var time = new TimeData(span);
        Assert.Equal((0, 0, 1, 2, 3, 4), (time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second));
        Assert.Equal(TimeData.TimeType.DURATION, time.Config);
        Assert.Equal(Now + new TimeSpan(1, 2, 3, 4), time.GetTargetDate(Now));
    }

    /// <summary>
    /// One year, one month and one day make 365 + 30 + 1 = 396 days. Parts may be negative or
    /// exceed their usual range: 25 h, 61 min and 3661 s add up to 27:02:01, which is one whole
    /// day.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, 0, 0, 396)]
    [InlineData(0, 0, 0, 0, 0, 0, 0)]
    [InlineData(0, 2, -1, 0, 0, 0, 59)]
    [InlineData(0, 0, 0, 25, 61, 3661, 1)]
    public void ADurationCountsYearsAs365DaysAndMonthsAs30(
        int year, int month, int day, int hour, int minute, int second, int wholeDays)
    {
        var time = new TimeData
        {
            Year = year, Month = month, Day = day, Hour = hour, Minute = minute, Second = second,
        };
        var expected = Now + new TimeSpan(365 * year + 30 * month + day, hour, minute, second);
        Assert.Equal(expected, time.GetTargetDate(Now));
        Assert.Equal(wholeDays, (int)(expected - Now).TotalDays);
        Assert.Empty(_sink.Lines);
    }

    [Theory]
    [InlineData("05/03/2024 14:30:00", 2024, 3, 5, 14, 30, 0)]
    [InlineData("29/02/2024 00:00:59", 2024, 2, 29, 0, 0, 59)]
    public void ADateIsTakenAsWrittenInDayMonthOrder(
        string french, int year, int month, int day, int hour, int minute, int second)
    {
        var time = new TimeData
        {
            Config = TimeData.TimeType.DATE, Year = year, Month = month, Day = day,
            Hour = hour, Minute = minute, Second = second,
        };
        DateTime target = time.GetTargetDate(Now);
        Assert.Equal(DateTime.Parse(french, French), target);
        Assert.Equal(DateTimeKind.Unspecified, target.Kind);
    }

    /// <summary>
    /// The dates fail on month 13, on 29 February in a non-leap year and on all-zero parts. The
    /// durations fail because int.MaxValue years exceed what a TimeSpan can hold, and 9000 years
    /// from 2024 pass the last year of DateTime.
    /// </summary>
    public static TheoryData<TimeData> Invalid => new()
    {
        new TimeData { Config = TimeData.TimeType.DATE, Year = 2024, Month = 13, Day = 1 },
        new TimeData { Config = TimeData.TimeType.DATE, Year = 2023, Month = 2, Day = 29 },
        new TimeData { Config = TimeData.TimeType.DATE },
        new TimeData { Year = int.MaxValue },
        new TimeData { Year = 9000 },
    };

    [Theory]
    [MemberData(nameof(Invalid))]
    public void ValuesThatMakeNoDateGiveNowAndAreLogged(TimeData time)
    {
        Assert.Equal(Now, time.GetTargetDate(Now));
        Assert.Contains(_sink.Lines, line => line.Kind == LogKind.Error);
    }

    [Fact]
    public void AnUnknownKindGivesNow()
    {
        var time = new TimeData { Config = (TimeData.TimeType)7, Day = 3 };
        Assert.Equal(Now, time.GetTargetDate(Now));
    }

    [Fact]
    public void TheParameterlessFormReadsTheInstalledClock()
    {
        // LocalNow is shared by the whole process, so the finally block restores it even when the
        // assertion fails.
        Func<DateTime> previous = TimeData.LocalNow;
        TimeData.LocalNow = () => Now;
        try
        {
            Assert.Equal(Now.AddDays(2), new TimeData { Day = 2 }.GetTargetDate());
        }
        finally
        {
            TimeData.LocalNow = previous;
        }
    }
}
