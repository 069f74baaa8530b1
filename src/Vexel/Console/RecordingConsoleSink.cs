namespace Vexel;

/// <summary>A sink that keeps every line in memory, for tests and in-game log viewers.</summary>
public sealed class RecordingConsoleSink : IConsoleSink
{
    private readonly List<(LogKind Kind, string Message)> _lines = new();

    /// <summary>A snapshot of the lines written so far, oldest first.</summary>
    public IReadOnlyList<(LogKind Kind, string Message)> Lines
    {
        get { lock (_lines) { return _lines.ToArray(); } }
    }

    /// <inheritdoc />
    public void Write(LogKind kind, string message)
    {
        lock (_lines) { _lines.Add((kind, message)); }
    }

    /// <summary>Forgets every line.</summary>
    public void Clear()
    {
        lock (_lines) { _lines.Clear(); }
    }
}
