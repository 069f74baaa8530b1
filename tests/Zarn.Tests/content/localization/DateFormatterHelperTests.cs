/*
 * Pins the exact text that DateFormatterHelper gives for lengths, durations, countdowns and times
 * ago. The short, long and duration forms need no text table, while countdowns and times ago take
 * their wording from a small English table held in memory. Times ago are measured back from a
 * fixed moment, so the results don't depend on the clock.
 */
using Framework.Data;
using Framework.Helpers;
using Framework.Localization;

namespace Zarn.Tests.content.localization;

public sealed class DateFormatterHelperTests
{
    /// <summary>
    /// The 30 seconds matter: going back 20 seconds stays within minute 10:20, while going back 31
    /// crosses into 10:19.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 5, 10, 20, 30, DateTimeKind.Utc);

    private readonly LocalizationManager _texts = new(
        new TextTables().With("Localization/EN/Texts.protqrd", ("Time.Left", "{0} left"), ("Time.Ago", "{0} ago"),
            ("Time.JustNow", "just now"), ("Common.Ready", "Ready!")).Provider("Localization/Texts.qrd"),
        Language.ENGLISH);

    [Theory]
    [InlineData(5, TimeUnit.MINUTES, "5m")]
    [InlineData(2, TimeUnit.DAYS, "2D")]
    [InlineData(3, TimeUnit.WEEKS, "3W")]
    [InlineData(1, TimeUnit.MONTH, "1M")]
    [InlineData(2, (TimeUnit)9, "")]
    public void ShortFormsAreTheNumberAndTheUnitLetter(int length, TimeUnit unit, string expected) =>
        Assert.Equal(expected, DateFormatterHelper.GetShortLocalized(length, unit));

    [Fact]
    public void ShortFormsOfEveryLengthKindReadTheSame()
    {
        Assert.Equal("1.5h", DateFormatterHelper.GetShortLocalized(1.5f, TimeUnit.HOURS));
        Assert.Equal("7s", DateFormatterHelper.GetShortLocalized(7L, TimeUnit.SECONDS));
        // A text length is put before the unit letter as it stands, without being parsed.
        Assert.Equal("x5m", DateFormatterHelper.GetShortLocalized("x5", TimeUnit.MINUTES));
        Assert.Equal("30m", DateFormatterHelper.GetShortLocalized(new TimeLength { length = 30,
            unit = TimeUnit.MINUTES }));
    }

    /// <summary>
    /// Zero, 1 and 1.5 take the singular but -2 takes the plural, so the rule is neither "more than
    /// one" nor "not exactly one". A unit outside the enum gives an empty text and drops the number
    /// too.
    /// </summary>
    [Theory]
    [InlineData(1f, TimeUnit.HOURS, "1Hour")]
    [InlineData(0f, TimeUnit.DAYS, "0Day")]
    [InlineData(2f, TimeUnit.DAYS, "2Days")]
    [InlineData(1.5f, TimeUnit.HOURS, "1.5Hour")]
    [InlineData(-2f, TimeUnit.WEEKS, "-2Weeks")]
    [InlineData(3f, (TimeUnit)(-1), "")]
    public void LongFormsTakeTheSingularForZeroAndOne(float length, TimeUnit unit, string expected) =>
        Assert.Equal(expected, DateFormatterHelper.GetLongLocalized(length, unit));

    [Fact]
    public void ALongFormFromTextReadsItAsANumber()
    {
        Assert.Equal("1Minute", DateFormatterHelper.GetLongLocalized("1", TimeUnit.MINUTES));
        // Text that is no number is kept and takes the plural.
        Assert.Equal("soonMinutes", DateFormatterHelper.GetLongLocalized("soon", TimeUnit.MINUTES));
    }

    [Theory]
    [InlineData(0, 0, 0, 0, "")]
    [InlineData(0, 2, 0, 7, "2h 7s")]
    [InlineData(2, 3, 15, 9, "2D 3h 15m 9s")]
    [InlineData(-1, 0, 5, 0, "5m")]
    public void DurationsShowOnlyPartsAboveZero(long d, long h, long m, long s, string expected) =>
        Assert.Equal(expected, DateFormatterHelper.FormatDuration(d, h, m, s));

    /// <summary>
    /// 3725 is 3600 + 2 * 60 + 5, and 90061 is 86400 + 3600 + 60 + 1. Fractions are cut, so 59.9
    /// shows 59s, and a negative total shows nothing.
    /// </summary>
    [Theory]
    [InlineData(3725, "1h 2m 5s")]
    [InlineData(90061, "1D 1h 1m 1s")]
    [InlineData(59.9, "59s")]
    [InlineData(86400, "1D")]
    [InlineData(0, "")]
    [InlineData(-30, "")]
    public void SecondsSplitIntoParts(double seconds, string expected) =>
        Assert.Equal(expected, DateFormatterHelper.FormatDurationInSeconds(seconds));

    /// <summary>
    /// The overload with a single number counts minutes: 1500 is 1440 + 60, one day and one hour.
    /// </summary>
    [Theory]
    [InlineData(1500, "1D 1h")]
    [InlineData(59, "59m")]
    [InlineData(0, "")]
    public void MinutesSplitIntoParts(long minutes, string expected) =>
        Assert.Equal(expected, DateFormatterHelper.FormatDuration(minutes));

    /// <summary>
    /// Below a day the seconds are cut to a whole number and one is added: 30.9 gives 31s, and 59
    /// gives 60s without carrying into a minute. -0.5 cuts to 0 and still shows 1s, while -2 is
    /// past the end and shows the ready text. From a day up, minutes are dropped and the "left"
    /// wording is added.
    /// </summary>
    public static TheoryData<TimeSpan, string> Countdowns => new()
    {
        { new TimeSpan(1, 5, 0, 0), "1D 5h left" },
        { new TimeSpan(2, 0, 10, 0), "2D left" },
        { new TimeSpan(0, 1, 0, 30), "1h 31s" },
        { TimeSpan.FromSeconds(59), "60s" },
        { TimeSpan.FromSeconds(30.9), "31s" },
        { TimeSpan.Zero, "1s" },
        { TimeSpan.FromSeconds(-0.5), "1s" },
        { TimeSpan.FromSeconds(-2), "Ready!" },
        { new TimeSpan(0, 3, 20, 0), "3h 20m 1s" },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void CountdownsShowTheStartedSecondAndFrameDaysWithTimeLeft(TimeSpan left, string expected) =>
        Assert.Equal(expected, DateFormatterHelper.GetFormatedTimeLeft(left, _texts));

    [Fact]
    public void AScaledCountdownSaturatesInsteadOfWrapping()
    {
        Assert.Equal(TimeSpan.FromSeconds(30), DateFormatterHelper.Scaled(TimeSpan.FromMinutes(1), 0.5f));
        // Twice 30 days is 5,184,000,000 ms, above the int limit of 2,147,483,647, so the result
        // is held at that limit.
        Assert.Equal(TimeSpan.FromMilliseconds(int.MaxValue), DateFormatterHelper.Scaled(TimeSpan.FromDays(30), 2f));
        // A factor of 1 returns the span unchanged, even though 90 days also exceeds the limit.
        Assert.Equal(TimeSpan.FromDays(90), DateFormatterHelper.Scaled(TimeSpan.FromDays(90), 1f));
    }

    /// <summary>
    /// From a day up only days are shown. Whole hours keep the gap where minutes would go, hence
    /// the two spaces in "3h  ago". A moment in the future reads as just now.
    /// </summary>
    public static TheoryData<TimeSpan, string> TimesAgo => new()
    {
        { TimeSpan.FromSeconds(20), "just now" },
        { new TimeSpan(1, 3, 0, 0), "1D ago" },
        { TimeSpan.FromHours(3), "3h  ago" },
        { new TimeSpan(0, 2, 5, 0), "2h 5m ago" },
        { TimeSpan.FromMinutes(45), "45m ago" },
        { TimeSpan.FromMinutes(-10), "just now" },
        // 10:19:59 is on the previous minute of the grid.
        { TimeSpan.FromSeconds(31), "1m ago" },
    };

    [Theory]
    [MemberData(nameof(TimesAgo))]
    public void TimesAgoAreCountedOnTheMinuteGrid(TimeSpan ago, string expected) =>
        Assert.Equal(expected, DateFormatterHelper.FormatTimeAgo(Now - ago, Now, _texts));
}
