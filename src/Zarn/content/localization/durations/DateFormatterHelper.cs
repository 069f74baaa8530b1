using System.Globalization;
using Framework.Core;
using Framework.Data;
using Framework.Localization;

namespace Framework.Helpers;

/// <summary>
/// Durations as short texts: numbers followed directly by unit letters, parts largest first joined by single
/// spaces. Only the framing sentences ("Time.Left", "Time.Ago", "Common.Ready", "Time.JustNow") are translated.
/// Main thread only: the countdown shares one scratch list between calls.
/// </summary>
public static partial class DateFormatterHelper
{
    private const long TicksPerMinute = 600_000_000;

    private static readonly string[] _shortUnits = { "s", "m", "h", "D", "W", "M" };
    private static readonly string[] _singularUnits = { "Second", "Minute", "Hour", "Day", "Week", "Month" };
    private static readonly string[] _pluralUnits = { "Seconds", "Minutes", "Hours", "Days", "Weeks", "Months" };

    // Reused by every countdown refresh, so timer labels allocate only their result.
    // A scratch list per thread: engines on several threads format at once.
    [ThreadStatic] private static ListNotReleased<string>? _tokenList;

    private static ListNotReleased<string> _tokens => _tokenList ??= new ListNotReleased<string>();

    public static string GetShortLocalized(int length, TimeUnit unit) => Short(Text(length), unit);

    public static string GetShortLocalized(long length, TimeUnit unit) => Short(Text(length), unit);

    public static string GetShortLocalized(float length, TimeUnit unit) => Short(Text(length), unit);

    public static string GetShortLocalized(string length, TimeUnit unit) => Short(length, unit);

    public static string GetShortLocalized(TimeLength time) => GetShortLocalized(time.length, time.unit);

    public static string GetLongLocalized(int length, TimeUnit unit) => Long(Text(length), length, unit);

    public static string GetLongLocalized(long length, TimeUnit unit) => Long(Text(length), length, unit);

    public static string GetLongLocalized(float length, TimeUnit unit) => Long(Text(length), length, unit);

    /// <summary>A text that does not read as a number takes the plural.</summary>
    public static string GetLongLocalized(string length, TimeUnit unit) =>
        Long(length, double.TryParse(length, NumberStyles.Float, CultureInfo.InvariantCulture, out double v)
            ? v : double.NaN, unit);

    public static string GetLongLocalized(TimeLength time) => GetLongLocalized(time.length, time.unit);

    /// <summary>The parts above zero as short forms ("2h 7s"); empty when none is.</summary>
    public static string FormatDuration(long days, long hours, long minutes, long seconds)
    {
        var parts = new List<string>(4);
        if (days > 0) parts.Add(GetShortLocalized(days, TimeUnit.DAYS));
        if (hours > 0) parts.Add(GetShortLocalized(hours, TimeUnit.HOURS));
        if (minutes > 0) parts.Add(GetShortLocalized(minutes, TimeUnit.MINUTES));
        if (seconds > 0) parts.Add(GetShortLocalized(seconds, TimeUnit.SECONDS));
        return string.Join(" ", parts);
    }

    /// <summary>Seconds split into days, hours, minutes and seconds; fractions of a second dropped.</summary>
    public static string FormatDurationInSeconds(double totalInSeconds)
    {
        double rest = totalInSeconds % 86_400;
        return FormatDuration(
            (long)(totalInSeconds / 86_400),
            (long)(rest / 3_600),
            (long)(rest / 60 % 60),
            (long)(rest % 60));
    }

    /// <summary>Minutes split into days, hours and minutes; seconds never show.</summary>
    public static string FormatDuration(long totalInMinutes) =>
        FormatDuration(totalInMinutes / 1_440, totalInMinutes % 1_440 / 60, totalInMinutes % 1_440 % 60, 0);

    private static string Short(string length, TimeUnit unit) =>
        (int)unit is >= 0 and <= 5 ? length + _shortUnits[(int)unit] : string.Empty;

    private static string Long(string length, double value, TimeUnit unit)
    {
        if ((int)unit is < 0 or > 5) return string.Empty;
        bool singular = !double.IsNaN(value) && Math.Truncate(value) is 0 or 1;
        return length + (singular ? _singularUnits : _pluralUnits)[(int)unit];
    }

    private static string Text(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}
