using Vexel;

namespace Zarn.Desktop;

/// <summary>
/// Every line the game logs, traces too, kept in order before the sink after it filters them: a scripted run's
/// waits look for theirs here, in the text a reader of the output sees (colour tags stripped). Lines come from
/// any thread.
/// </summary>
internal sealed class ConsoleLines(ISpanConsoleSink inner) : ISpanConsoleSink
{
    private readonly List<string> _lines = [];

    public void Write(LogKind kind, string message)
    {
        string plain = message.Contains('<') ? ColorTags.Strip(message) : message;
        lock (_lines) _lines.Add(plain);
        inner.Write(kind, message);
    }

    public void Write(LogKind kind, ReadOnlySpan<char> message) => Write(kind, message.ToString());

    /// <summary>The position just past the first line from <paramref name="from"/> on that holds the text; none
    /// when no such line has come yet.</summary>
    public int? After(int from, string text)
    {
        lock (_lines)
        {
            for (int i = from; i < _lines.Count; i++)
            {
                if (_lines[i].Contains(text, StringComparison.Ordinal)) return i + 1;
            }
        }
        return null;
    }
}
