namespace Vexel;

/// <summary>
/// Standard output and error for a person reading them: colour tags become terminal colours where the stream is
/// a terminal and are stripped where it is redirected (a file, a pipe). Lines go out otherwise as the default
/// sink writes them: plain lines to output, the other kinds to error after their kind's name.
/// </summary>
public sealed class TerminalConsoleSink : IConsoleSink
{
    private readonly bool _outputIsTerminal = !System.Console.IsOutputRedirected;
    private readonly bool _errorIsTerminal = !System.Console.IsErrorRedirected;

    /// <inheritdoc />
    public void Write(LogKind kind, string message)
    {
        bool plain = kind == LogKind.Log;
        bool terminal = plain ? _outputIsTerminal : _errorIsTerminal;
        string text = terminal ? ColorTags.ToAnsi(message) : ColorTags.Strip(message);
        if (plain) System.Console.Out.WriteLine(text);
        else System.Console.Error.WriteLine($"{kind}: {text}");
    }
}
