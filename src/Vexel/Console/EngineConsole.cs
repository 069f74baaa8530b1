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

    /// <summary>Raised after a line is written: message, stack text (may be empty) and kind.</summary>
    public static event Action<string, string, LogKind>? LogReceived;

    /// <summary>The process-wide sink. Setting null restores standard output.</summary>
    public static IConsoleSink Sink
    {
        get => _sink;
        set => _sink = value ?? new StandardOutputSink();
    }

    /// <summary>Writes a plain line.</summary>
    public static void Log(string message) => Write(LogKind.Log, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogKind.Warning, message);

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
        IConsoleSink sink = Engine.Current?.Settings.Console ?? _sink;
        lock (_writeLock)
        {
            sink.Write(kind, message);
        }
        LogReceived?.Invoke(message, stackText, kind);
    }

    private sealed class StandardOutputSink : IConsoleSink
    {
        public void Write(LogKind kind, string message)
        {
            if (kind == LogKind.Log)
            {
                System.Console.Out.WriteLine(message);
                return;
            }
            // Written in pieces, under the console's lock: the same line, without a new text for each one.
            var writer = System.Console.Error;
            writer.Write(KindName(kind));
            writer.Write(": ");
            writer.WriteLine(message);
        }

        private static string KindName(LogKind kind) => kind switch
        {
            LogKind.Error => nameof(LogKind.Error),
            LogKind.Assert => nameof(LogKind.Assert),
            LogKind.Warning => nameof(LogKind.Warning),
            LogKind.Exception => nameof(LogKind.Exception),
            _ => kind.ToString(),
        };
    }
}
