namespace Vexel;

/// <summary>
/// The engine console: plain, warning and error lines, written to one sink, plus the listeners of the lines. Each
/// engine has a console of its own, which this facade reaches on the engine's thread and on a worker inside
/// <see cref="Engine.EnterWork"/>; any other thread (a worker, or the start-up before any engine) writes to the
/// process's console. An engine's sink is the one it was built with (<see cref="EngineSettings.Console"/>) or given through
/// <see cref="Sink"/>, else the process's <see cref="DefaultSink"/>.
/// </summary>
public static class EngineConsole
{
    private static readonly ConsoleChannel _process = new(null);
    private static readonly object _defaultGate = new();
    private static volatile IConsoleSink _default = new StandardOutputSink();

    /// <summary>
    /// Raised after a line of the calling thread's console is written: message, stack text (may be empty) and
    /// kind. Subscribing on an engine's thread hears that engine's lines only. A line logged from characters gets
    /// its text made only while someone listens or its sink takes texts.
    /// </summary>
    public static event Action<string, string, LogKind>? LogReceived
    {
        add => Channel.LogReceived += value;
        remove => Channel.LogReceived -= value;
    }

    /// <summary>
    /// The sink of the calling thread's console. Setting it on an engine's thread gives that engine its own sink
    /// (null: back to the process's); elsewhere it sets the process's <see cref="DefaultSink"/>.
    /// </summary>
    public static IConsoleSink Sink
    {
        get => Channel.OwnSink ?? _default;
        set
        {
            if (Engine.Current is { } engine) engine.Console.OwnSink = value;
            else DefaultSink = value;
        }
    }

    /// <summary>
    /// The process's sink: the console of threads without an engine, and of every engine without one of its own.
    /// Setting null restores standard output.
    /// </summary>
    public static IConsoleSink DefaultSink
    {
        get => _default;
        set => _default = value ?? new StandardOutputSink();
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
        ConsoleChannel channel = Channel;
        (IConsoleSink sink, object gate) = SinkOf(channel);
        // Lines from worker threads must not interleave inside one sink write.
        lock (gate)
        {
            sink.Write(kind, message);
        }
        channel.Raise(message, stackText, kind);
    }

    /// <summary>
    /// Writes a line of any kind from characters the caller formatted (valid only during the call), with the same
    /// result as writing their text: a sink that takes characters writes them as they are, and a text is made
    /// only for a sink that takes texts or for <see cref="LogReceived"/>'s subscribers. A line equal to the last
    /// one made this way on the same console reuses its text. Any thread.
    /// </summary>
    public static void Write(LogKind kind, ReadOnlySpan<char> message)
    {
        ConsoleChannel channel = Channel;
        (IConsoleSink sink, object gate) = SinkOf(channel);
        string? text = null;
        lock (gate)
        {
            if (sink is ISpanConsoleSink characters) characters.Write(kind, message);
            else sink.Write(kind, text = TextOf(channel, message));
        }
        if (channel.HasListeners) channel.Raise(text ?? TextOf(channel, message), string.Empty, kind);
    }

    private static ConsoleChannel Channel => Engine.WorkedFor?.Console ?? _process;

    private static (IConsoleSink Sink, object Gate) SinkOf(ConsoleChannel channel) =>
        channel.OwnSink is { } own ? (own, channel.WriteGate) : (_default, _defaultGate);

    // A line repeated (a unit stuck again at the same place) is handed on as the text it was the last time. Each
    // console keeps its own, so another engine's lines do not make this one's texts again.
    private static string TextOf(ConsoleChannel channel, ReadOnlySpan<char> message)
    {
        string last = channel.LastText;
        if (message.SequenceEqual(last)) return last;
        string text = new(message);
        channel.LastText = text;
        return text;
    }
}
