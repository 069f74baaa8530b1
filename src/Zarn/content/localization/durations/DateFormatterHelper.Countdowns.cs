using Framework.Data;
using Framework.Localization;

namespace Framework.Helpers;

public static partial class DateFormatterHelper
{
    /// <summary>
    /// A countdown: whole days and hours with "Time.Left" from one day up; under a day the hours, minutes and the
    /// started second; "Common.Ready" once the end has passed by a whole second.
    /// </summary>
    public static string GetFormatedTimeLeft(TimeSpan timeLeft) =>
        GetFormatedTimeLeft(timeLeft, LocalizationManager.Instance);

    public static string GetFormatedTimeLeft(DateTime endDate, DateTime startDate) =>
        GetFormatedTimeLeft(endDate - startDate);

    public static string GetFormatedTimeLeft(DateTime endDate, DateTime startDate, float timeScale) =>
        GetFormatedTimeLeft(Scaled(endDate - startDate, timeScale));

    /// <summary>How long ago a moment in universal time was, on the minute grid of the engine clock.</summary>
    public static string FormatTimeAgo(DateTime time) =>
        FormatTimeAgo(time, Vexel.Time.utcNow, LocalizationManager.Instance);

    internal static string GetFormatedTimeLeft(TimeSpan timeLeft, LocalizationManager texts)
    {
        _tokens.Clear();
        int days = timeLeft.Days;
        if (days > 0) _tokens.Add(GetShortLocalized(days, TimeUnit.DAYS));
        if (timeLeft.Hours > 0) _tokens.Add(GetShortLocalized(timeLeft.Hours, TimeUnit.HOURS));
        if (timeLeft.Minutes > 0 && days == 0) _tokens.Add(GetShortLocalized(timeLeft.Minutes, TimeUnit.MINUTES));
        // The started second shows, so a span of exactly zero still reads 1s.
        if (timeLeft.Seconds >= 0 && days == 0) _tokens.Add(GetShortLocalized(timeLeft.Seconds + 1, TimeUnit.SECONDS));
        if (days >= 1) return texts.GetIndexed("Time.Left", JoinTokens());
        return _tokens.Count == 0 ? texts.Get("Common.Ready") : JoinTokens();
    }

    internal static TimeSpan Scaled(TimeSpan span, float timeScale)
    {
        if (timeScale == 1f) return span;
        // Whole milliseconds in 32 bits; a long span at a large scale saturates instead of wrapping negative.
        double ms = Math.Truncate(span.TotalMilliseconds * timeScale);
        return TimeSpan.FromMilliseconds(Math.Clamp(ms, int.MinValue, int.MaxValue));
    }

    internal static string FormatTimeAgo(DateTime time, DateTime utcNow, LocalizationManager texts)
    {
        var then = new DateTime(time.Ticks - time.Ticks % TicksPerMinute);
        var now = new DateTime(utcNow.Ticks - utcNow.Ticks % TicksPerMinute);
        var span = now - then;
        string text = string.Empty;
        if (span.Days >= 1)
        {
            text = GetShortLocalized(span.Days, TimeUnit.DAYS);
        }
        else
        {
            // The space after the hours is written even when no minutes follow.
            if (span.Hours >= 1) text = GetShortLocalized(span.Hours, TimeUnit.HOURS) + " ";
            if (span.Minutes >= 1) text += GetShortLocalized(span.Minutes, TimeUnit.MINUTES);
        }
        return text.Length == 0 ? texts.Get("Time.JustNow") : texts.GetIndexed("Time.Ago", text);
    }

    private static string JoinTokens()
    {
        string text = _tokens.Count > 0 ? _tokens[0] : string.Empty;
        for (int i = 1; i < _tokens.Count; i++) text = string.Concat(text, " ", _tokens[i]);
        return text;
    }
}
