namespace Vexel;

/// <summary>
/// Standard output and error for a person reading them: colour tags become terminal colour codes where the stream
/// is a terminal and are stripped where it is redirected (a file, a pipe). Lines go out otherwise as the default
/// sink writes them: plain lines to output, the other kinds to error after their kind's name.
/// </summary>
public sealed class TerminalConsoleSink : ISpanConsoleSink
{
    private readonly TextWriter? _output;
    private readonly TextWriter? _error;
    private readonly bool _outputIsTerminal;
    private readonly bool _errorIsTerminal;

    /// <summary>Writes to the process's standard streams, each as a terminal unless it is redirected.</summary>
    public TerminalConsoleSink()
    {
        _outputIsTerminal = !System.Console.IsOutputRedirected;
        _errorIsTerminal = !System.Console.IsErrorRedirected;
    }

    /// <summary>Writes to the given writers, each taken as a terminal or not as told.</summary>
    internal TerminalConsoleSink(TextWriter output, bool outputIsTerminal, TextWriter error, bool errorIsTerminal)
    {
        (_output, _outputIsTerminal, _error, _errorIsTerminal) = (output, outputIsTerminal, error, errorIsTerminal);
    }

    /// <inheritdoc />
    public void Write(LogKind kind, string message)
    {
        bool terminal = kind == LogKind.Log ? _outputIsTerminal : _errorIsTerminal;
        WriteLine(kind, terminal ? ColorTags.ToAnsi(message) : ColorTags.Strip(message));
    }

    /// <inheritdoc />
    public void Write(LogKind kind, ReadOnlySpan<char> message)
    {
        // Only colour tags need the text rendered; a line without one goes out as it is.
        if (message.Contains('<')) Write(kind, new string(message));
        else WriteLine(kind, message);
    }

    private void WriteLine(LogKind kind, ReadOnlySpan<char> text)
    {
        if (kind == LogKind.Log)
        {
            (_output ?? System.Console.Out).WriteLine(text);
            return;
        }
        var writer = _error ?? System.Console.Error;
        writer.Write(StandardOutputSink.KindName(kind));
        writer.Write(": ");
        writer.WriteLine(text);
    }
}
