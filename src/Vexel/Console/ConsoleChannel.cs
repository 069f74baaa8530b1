namespace Vexel;

/// <summary>
/// The console of one engine (or of the threads that have none): where its lines go, who hears them, and the
/// text of its last line made from characters. Lines of one channel never mix into another's.
/// </summary>
internal sealed class ConsoleChannel
{
    internal ConsoleChannel(IConsoleSink? sink) => OwnSink = sink;

    /// <summary>This channel's own sink; null writes to the process's <see cref="EngineConsole.DefaultSink"/>.
    /// </summary>
    public IConsoleSink? OwnSink { get; set; }

    /// <summary>Held around a write to the own sink, so lines from worker threads do not interleave.</summary>
    public object WriteGate { get; } = new();

    /// <summary>The text of the last line written from characters, handed on again for an equal line.</summary>
    public string LastText { get; set; } = string.Empty;

    /// <summary>Raised after a line is written on this channel.</summary>
    public event Action<string, string, LogKind>? LogReceived;

    /// <summary>Whether anyone hears this channel's lines.</summary>
    public bool HasListeners => LogReceived != null;

    public void Raise(string message, string stackText, LogKind kind) => LogReceived?.Invoke(message, stackText, kind);
}
