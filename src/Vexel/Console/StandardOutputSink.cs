namespace Vexel;

/// <summary>
/// The default sink: plain lines to standard output, the other kinds to standard error after their kind's name.
/// A line goes out in pieces, so neither a text nor a span line makes a new text.
/// </summary>
internal sealed class StandardOutputSink : ISpanConsoleSink
{
    private readonly TextWriter? _output;
    private readonly TextWriter? _error;

    /// <summary>Writes to the process's standard streams as they are at each write.</summary>
    public StandardOutputSink()
    {
        // The runtime makes each standard writer on first use: made here, the first warning of a frame makes none.
        _ = System.Console.Out;
        _ = System.Console.Error;
    }

    /// <summary>Writes to the given writers instead.</summary>
    public StandardOutputSink(TextWriter output, TextWriter error)
    {
        _output = output;
        _error = error;
    }

    public void Write(LogKind kind, string message) => Write(kind, message.AsSpan());

    public void Write(LogKind kind, ReadOnlySpan<char> message)
    {
        if (kind == LogKind.Log)
        {
            (_output ?? System.Console.Out).WriteLine(message);
            return;
        }
        var writer = _error ?? System.Console.Error;
        writer.Write(KindName(kind));
        writer.Write(": ");
        writer.WriteLine(message);
    }

    /// <summary>The kind's name as written before a line; a known kind's name is a constant text.</summary>
    public static string KindName(LogKind kind) => kind switch
    {
        LogKind.Error => nameof(LogKind.Error),
        LogKind.Assert => nameof(LogKind.Assert),
        LogKind.Warning => nameof(LogKind.Warning),
        LogKind.Exception => nameof(LogKind.Exception),
        LogKind.Log => nameof(LogKind.Log),
        _ => kind.ToString(),
    };
}
