using System.Globalization;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The HUD's often-changing texts, each made once and reused: whole numbers 0 to 9999 and clock texts up to
/// 99:59 ("4:05", "0:09"). Values outside those ranges are formatted afresh. Main thread only.
/// </summary>
internal static class HudTexts
{
    private const int Numbers = 10000;
    private const int ClockSeconds = 100 * 60;
    private static readonly string?[] _numbers = new string?[Numbers];
    private static readonly string?[] _clocks = new string?[ClockSeconds];

    /// <summary>The decimal text of value.</summary>
    public static string Number(int value)
    {
        if ((uint)value >= Numbers) return value.ToString(CultureInfo.InvariantCulture);
        return _numbers[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Minutes (not padded), ":" and two-digit seconds of whole seconds; negative reads as 0.</summary>
    public static string Clock(int seconds)
    {
        seconds = Math.Max(0, seconds);
        if (seconds >= ClockSeconds) return Format(seconds);
        return _clocks[seconds] ??= Format(seconds);
    }

    private static string Format(int seconds)
        => (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":"
            + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
}
