using System.Globalization;
using System.Text;

namespace Framework.Core;

/// <summary>
/// Times named steps one after another and writes a report. Steps timed with consecutive
/// <see cref="StartProfiling"/> calls cover the time between the calls without gaps.
/// </summary>
public sealed class ProfilerHelper
{
    private readonly List<string> _tags = new();
    private readonly List<double> _times = new();
    private readonly TimeProvider _clock;
    private readonly string? _title;
    private DateTimeOffset _lastTime;
    private int _currentIndex = -1;

    public ProfilerHelper()
        : this(null, WorldClock.Current)
    {
    }

    public ProfilerHelper(string? title)
        : this(title, WorldClock.Current)
    {
    }

    /// <param name="clock">The device clock; tests pass a stepped one.</param>
    public ProfilerHelper(string? title, TimeProvider clock)
    {
        _title = title;
        _clock = clock;
        _lastTime = clock.GetLocalNow();
    }

    public void StartProfiling(string tag)
    {
        StopProfiling();
        _currentIndex = ReserveTagIndex(tag);
    }

    /// <summary>Stops the running tag; its time replaces any earlier time of the same tag.</summary>
    public void StopProfiling()
    {
        var now = _clock.GetLocalNow();
        if (_currentIndex >= 0) _times[_currentIndex] = (now - _lastTime).TotalSeconds;
        _lastTime = now;
        _currentIndex = -1;
    }

    public int ReserveTagIndex(string tag)
    {
        int index = _tags.IndexOf(tag);
        if (index >= 0) return index;
        _tags.Add(tag);
        _times.Add(0);
        return _tags.Count - 1;
    }

    public double GetTotalTime() => _times.Sum();

    /// <summary>Each tag with its seconds, in the order the tags were first seen.</summary>
    public IEnumerable<(string Tag, double Seconds)> Results => _tags.Select((tag, i) => (tag, _times[i]));

    /// <summary>The report: header, "time - share% - tag" per tag, then "total - TOTAL", current culture.</summary>
    public string GetFormattedResult()
    {
        var culture = CultureInfo.CurrentCulture;
        double total = GetTotalTime();
        var sb = new StringBuilder();
        if (string.IsNullOrEmpty(_title))
            sb.AppendFormat(culture, "Profiling time: {0}\n", total.ToString("0.00000", culture));
        else sb.Append(_title).Append('\n');
        for (int i = 0; i < _tags.Count; i++)
        {
            double share = total == 0 ? 100.0 / _tags.Count : _times[i] / total * 100;
            sb.AppendFormat(culture, "{0} - {1} - {2}\n", _times[i].ToString("0.00000", culture),
                share.ToString("F1", culture) + "%", _tags[i]);
        }
        sb.AppendFormat(culture, "{0} - TOTAL\n", total.ToString("0.00000", culture));
        return sb.ToString();
    }

    public void Log() => Framework.Core.Log.TraceCategory("Profiler", _title + "\n" + GetFormattedResult());

    /// <summary>Forgets every tag and time; the last mark stays.</summary>
    public void Reset()
    {
        _tags.Clear();
        _times.Clear();
        _currentIndex = -1;
    }
}
