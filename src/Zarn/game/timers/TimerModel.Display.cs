/*
 * Keeps the bars and labels registered on a timer in step with its time left. Registering an
 * element draws it at once, and the first label also starts a loop that reschedules itself through
 * the scheduler while the label list is not empty. Bars are not part of that loop: each refresh
 * starts a tween of at most one second, and RefreshAllBar has to be called for the next. Elements
 * whose on-screen object is gone are dropped from the lists when a refresh meets them.
 */
using System.Globalization;

namespace Zarn.Game;

public sealed partial class TimerModel
{
    private const float LabelRefreshSeconds = 0.025f;
    private const string InternetRequired = "Internet Required";

    private readonly List<ITimerBar> allProgressBar = new();
    private readonly List<ITimerLabel> allLabel = new();
    private int lastHours = -1;
    private int lastMinutes = -1;
    private int lastSeconds = -1;
    private bool firstRefreshDone;
    // The refresh loops reschedule themselves many times a second: one delegate each, made once.
    private Action? _refreshShownLabels;
    private Action? _checkIfCompleted;

    public void RegisterProgressBar(ITimerBar bar) => RegisterProgressBar(bar, false);

    public void RegisterProgressBar(ITimerBar bar, bool isReverse)
    {
        // A bar already registered is left alone, so a second call does not change its direction.
        if (bar == null || allProgressBar.Contains(bar)) return;
        allProgressBar.Add(bar);
        bar.IsReverse = isReverse;
        // The value is set directly first, so the tween starts from the current progress and not
        // from whatever the bar showed before.
        bar.Value = Shown(bar, GetProgressPercentage());
        RefreshBar(bar);
    }

    public void UnregisterProgressBar(ITimerBar bar) => allProgressBar.Remove(bar);

    public void RegisterTimerLabel(ITimerLabel label)
    {
        if (label == null || allLabel.Contains(label)) return;
        allLabel.Add(label);
        firstRefreshDone = false;
        RefreshLabel(label);
        // Later labels need no loop of their own, since each pass walks the whole list.
        if (allLabel.Count == 1) RefreshLabelsTimer();
    }

    public void UnregisterTimerLabel(ITimerLabel label) => allLabel.Remove(label);

    /// <summary>Registers the living labels and bars on <paramref name="next"/> and lets go of them here: a
    /// countdown that starts again as a new timer keeps the screens it was shown on.</summary>
    public void HandDisplaysTo(TimerModel next)
    {
        if (next == this) return;
        // The lists are copied before they are cleared, as the copies are what gets handed over.
        // Emptying the label list also ends this timer's loop, which reschedules only while a
        // label is left.
        ITimerLabel[] labels = [.. allLabel];
        ITimerBar[] bars = [.. allProgressBar];
        allLabel.Clear();
        allProgressBar.Clear();
        foreach (ITimerBar bar in bars)
        {
            if (bar.IsAlive) next.RegisterProgressBar(bar, bar.IsReverse);
        }
        foreach (ITimerLabel label in labels)
        {
            if (!label.IsAlive) continue;
            // The new count may fall on the second the label last showed: written anew, not left as it stood.
            label.TimeLeft = null;
            next.RegisterTimerLabel(label);
        }
    }

    public void InitAllBar()
    {
        // Jumps to the current progress without a tween, unlike RefreshBar.
        foreach (ITimerBar bar in allProgressBar) bar.Value = Shown(bar, GetProgressPercentage());
    }

    public void RefreshAllBar()
    {
        // Runs from the end because RefreshBar may remove the bar it is given; the indexes still
        // to visit do not shift. The label loops do the same.
        for (int i = allProgressBar.Count - 1; i >= 0; i--) RefreshBar(allProgressBar[i]);
        RefreshShownLabelsOnce();
    }

    public void RefreshAllLabel()
    {
        for (int i = allLabel.Count - 1; i >= 0; i--) RefreshLabel(allLabel[i]);
        RefreshLabelsTimer();
    }

    public void RefreshLabelsTimer()
    {
        if (allLabel.Count > 0) scheduler.Schedule(LabelRefreshSeconds, _refreshShownLabels ??= RefreshShownLabels);
    }

    private void RefreshShownLabels()
    {
        RefreshShownLabelsOnce();
        RefreshLabelsTimer();
    }

    // The passes of the loops leave out a label under another screen (the home page's countdowns beneath a page),
    // which they would write each second for nobody: the first pass once the label shows writes it.
    private void RefreshShownLabelsOnce()
    {
        for (int i = allLabel.Count - 1; i >= 0; i--)
        {
            // A dead label is passed on even when it is not shown, since RefreshLabel is what
            // removes it.
            if (!allLabel[i].IsAlive || allLabel[i].IsShown) RefreshLabel(allLabel[i]);
        }
    }

    public void RefreshBar(ITimerBar bar)
    {
        if (!bar.IsAlive)
        {
            allProgressBar.Remove(bar);
            return;
        }

        // The tween lasts one second, or only the time left when that is shorter: with 0.4 seconds
        // to go it takes 0.4. The same step goes into the progress call that gives the target.
        float step = (float)Math.Min(1, GetTimeLeft());
        bar.TweenTo(Shown(bar, GetProgressPercentage(step)), step);
    }

    public void RefreshLabel(ITimerLabel? label)
    {
        if (label == null) return;
        if (!label.IsAlive)
        {
            allLabel.Remove(label);
            return;
        }

        if (ClockUnverified)
        {
            label.SetText(InternetRequired);
            return;
        }

        TimeSpan left = endDate - Now;
        // The loop passes many times within a second, but the text is written only when a whole
        // unit changes: 3.9 and 3.1 seconds left count as the same.
        if (label.TimeLeft is { } shown && SameSecond(shown, left)) return;
        label.TimeLeft = left;
        WriteLabel(label, left);
    }

    /// <summary>"hh:mm:ss", preceded by "N days " from one day up.</summary>
    public static string FormatShort(TimeSpan left)
    {
        // Hours is the part left over after whole days, 0 to 23, so 26 hours gives "1 days
        // 02:00:00".
        string clock = string.Create(CultureInfo.InvariantCulture,
            $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}");
        return left.TotalDays >= 1 ? left.Days + " days " + clock : clock;
    }

    /// <summary>A numeric tag's text at that progress; null for a tag of another shape.</summary>
    public static string? FormatNumeric(string tag, float progress)
    {
        string[] parts = tag.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = new double[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!double.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture,
                out numbers[i])) return null;
        }

        // One number counts up from zero, two run from the first to the second: at progress 0.25,
        // "200" gives 50 and "100 300" gives 150. Any other count becomes NaN and so null.
        double value = numbers.Length switch
        {
            1 => numbers[0] * progress,
            2 => numbers[0] + (progress * (numbers[1] - numbers[0])),
            _ => double.NaN,
        };
        return double.IsNaN(value)
            ? null
            : Math.Round(value, MidpointRounding.ToEven).ToString("###,###,##0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A reversed bar at progress 0.25 shows 0.75.
    /// </summary>
    private static float Shown(ITimerBar bar, float progress) => bar.IsReverse ? 1 - progress : progress;

    private static bool SameSecond(TimeSpan a, TimeSpan b) =>
        a.Days == b.Days && a.Hours == b.Hours && a.Minutes == b.Minutes && a.Seconds == b.Seconds;

    private void WriteLabel(ITimerLabel label, TimeSpan left)
    {
        switch (label.Tag)
        {
            case null or "":
                label.SetText(label.GetSuffix() + Framework.Helpers.DateFormatterHelper.GetFormatedTimeLeft(left));
                break;
            case "left":
                label.SetText("{0} left", Framework.Helpers.DateFormatterHelper.GetFormatedTimeLeft(left));
                break;
            case "short":
                WriteShort(label, left);
                break;
            default:
                // A tag that is not one or two numbers yields null, and the label keeps the text
                // it has.
                if (FormatNumeric(label.Tag, GetProgressPercentage()) is { } text) label.SetText(text);
                break;
        }
    }

    private void WriteShort(ITimerLabel label, TimeSpan left)
    {
        if (firstRefreshDone && left.Hours == lastHours && left.Minutes == lastMinutes && left.Seconds == lastSeconds)
        {
            return;
        }

        label.SetText(FormatShort(left));
        firstRefreshDone = true;
        (lastHours, lastMinutes, lastSeconds) = (left.Hours, left.Minutes, left.Seconds);
    }
}
