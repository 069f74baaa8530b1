namespace Vexel;

/// <summary>
/// The engine console: plain, warning and error lines, written to one sink, plus one optional log callback.
/// The sink is the current engine's own when it was built with one (<see cref="EngineSettings.Console"/>), else
/// the process-wide <see cref="Sink"/>; tests that replace the process-wide one run in a serial collection.
/// </summary>
public static class EngineConsole
{
    private static volatile IConsoleSink _sink = new StandardOutputSink();
    private static readonly object _writeLock = new();
    private static volatile string _lastText = string.Empty;

    /// <summary>
    /// Raised after a line is written: message, stack text (may be empty) and kind. A line logged from characters
    /// gets its text made only while someone is subscribed here or its sink takes texts.
    /// </summary>
    public static event Action<string, string, LogKind>? LogReceived;

    /// <summary>The process-wide sink. Setting null restores standard output.</summary>
    public static IConsoleSink Sink
    {
        get => _sink;
        set => _sink = value ?? new StandardOutputSink();
    }

    /// <summary>Writes a plain line.</summary>
    public static void Log(string message) => Write(LogKind.Log, message);

    /// <summary>Writes a plain line from characters the caller formatted; see
    /// <see cref="Write(LogKind, ReadOnlySpan{char})"/>.</summary>
    public static void Log(ReadOnlySpan<char> message) => Write(LogKind.Log, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogKind.Warning, message);

    /// <summary>Writes a warning line from characters the caller formatted; see
    /// <see cref="Write(LogKind, ReadOnlySpan{char})"/>.</summary>
    public static void Warning(ReadOnlySpan<char> message) => Write(LogKind.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogKind.Error, message);

    /// <summary>Writes an exception line; the callback receives its stack text.</summary>
    public static void Exception(Exception error)
        => Write(LogKind.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace ?? string.Empty);

    /// <summary>Writes a line of any kind and raises <see cref="LogReceived"/> with an empty stack text.</summary>
    public static void Write(LogKind kind, string message) => Write(kind, message, string.Empty);

    /// <summary>Writes a line of any kind and raises <see cref="LogReceived"/> with the given stack text.</summary>
    public static void Write(LogKind kind, string message, string stackText)
    {
        // Lines from worker threads must not interleave inside one sink write.
        IConsoleSink sink = CurrentSink;
        lock (_writeLock)
        {
            sink.Write(kind, message);
        }
        LogReceived?.Invoke(message, stackText, kind);
    }

    /// <summary>
    /// Writes a line of any kind from characters the caller formatted (valid only during the call), with the same
    /// result as writing their text: a sink that takes characters writes them as they are, and a text is made
    /// only for a sink that takes texts or for <see cref="LogReceived"/>'s subscribers. A line equal to the last
    /// one made this way reuses its text. Any thread.
    /// </summary>
    public static void Write(LogKind kind, ReadOnlySpan<char> message)
    {
        IConsoleSink sink = CurrentSink;
        string? text = null;
        lock (_writeLock)
        {
            if (sink is ISpanConsoleSink characters) characters.Write(kind, message);
            else sink.Write(kind, text = TextOf(message));
        }
        var received = LogReceived;
        if (received != null) received(text ?? TextOf(message), string.Empty, kind);
    }

    private static IConsoleSink CurrentSink => Engine.Current?.Settings.Console ?? _sink;

    // A line repeated (a unit stuck again at the same place) is handed on as the text it was the last time.
    private static string TextOf(ReadOnlySpan<char> message)
    {
        string last = _lastText;
        if (message.SequenceEqual(last)) return last;
        string text = new(message);
        _lastText = text;
        return text;
    }
}
