/*
 * Verifies that logging from a character span is indistinguishable from logging a string, and that
 * it saves allocations where it can. Run sends the same lines through a fresh engine and a chosen
 * sink, returning the written output and what listeners saw, so the string and span overloads can
 * be compared whole. Two further tests pin down when a string is made at all: a repeated line
 * reuses the earlier one, and a sink that takes characters needs none.
 */
using System.Text;
using Vexel.Tests.Support;

namespace Vexel.Tests.Console;

/// <summary>A line logged from characters reaches every kind of sink and listener as its text would.</summary>
public sealed class EngineConsoleSpanTests
{
    /// <summary>
    /// The lines cover a repeat that is not adjacent to its first occurrence, a valid colour tag,
    /// markup that must survive as text, and an empty message.
    /// </summary>
    private static readonly (LogKind Kind, string Text)[] Lines =
    [
        (LogKind.Warning, "BLUE Rifle is STUCK at (-6.92, 0.02, 13.44)"),
        (LogKind.Log, "<color=cyan>[Sound]</color> : Play after 0s"),
        (LogKind.Error, "a <b>bold</b> line, <color=#zz>not a colour</color>"),
        (LogKind.Warning, "BLUE Rifle is STUCK at (-6.92, 0.02, 13.44)"),
        (LogKind.Exception, string.Empty),
    ];

    /// <summary>
    /// Recording has no arm of its own in Run's switch and falls to the default one; a new member
    /// added here would silently do the same.
    /// </summary>
    public enum SinkKind { Standard, TerminalRedirected, Terminal, Recording }

    public static TheoryData<SinkKind, bool> Sinks()
    {
        var rows = new TheoryData<SinkKind, bool>();
        foreach (SinkKind kind in Enum.GetValues<SinkKind>())
        {
            rows.Add(kind, false);
            rows.Add(kind, true);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Sinks))]
    public void CharactersGiveTheSameLinesAsTexts(SinkKind kind, bool listening)
    {
        var (texts, textsSeen) = Run(kind, listening, static (k, text) => EngineConsole.Write(k, text));
        var (spans, spansSeen) = Run(kind, listening, static (k, text) => EngineConsole.Write(k, text.AsSpan()));

        Assert.Equal(texts, spans);
        // Guards the equality above, which would also hold if both runs had written nothing.
        Assert.Contains(Lines[0].Text, spans);
        Assert.Equal(textsSeen, spansSeen);
        // Listeners get the raw message, colour tags included, whatever the sink does with it.
        Assert.Equal(listening ? Lines.Select(l => (l.Kind, l.Text)) : [], spansSeen);
    }

    [Fact]
    public void ARepeatedLineIsHandedToListenersAsTheSameText()
    {
        var seen = new List<string>();
        void OnLog(string message, string stack, LogKind k) => seen.Add(message);
        using var engine = new Engine(new EngineSettings { Console = new RecordingConsoleSink() });
        EngineConsole.LogReceived += OnLog;
        try
        {
            EngineConsole.Warning("unit is STUCK at (1.00, 0.00, 2.00)".AsSpan());
            EngineConsole.Warning("unit is STUCK at (1.00, 0.00, 2.00)".AsSpan());
            EngineConsole.Warning("unit is STUCK at (1.01, 0.00, 2.00)".AsSpan());
        }
        finally
        {
            EngineConsole.LogReceived -= OnLog;
        }
        // Same compares references: the second identical span must be delivered as the string
        // already made for the first. The third differs by one digit and must not be mistaken for
        // it.
        Assert.Same(seen[0], seen[1]);
        Assert.Equal("unit is STUCK at (1.01, 0.00, 2.00)", seen[2]);
    }

    [Fact]
    public void AWarningFromABufferAllocatesNothingWhenOnlyACharacterSinkListens()
    {
        // 64 KB is reserved up front so that writing a line never has to grow the stream and count
        // as an allocation.
        var stream = new MemoryStream(1 << 16);
        // AutoFlush pushes each line through to the stream, and the encoding without a byte order
        // mark keeps the final text comparison exact.
        var writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        using var engine = new Engine(new EngineSettings { Console = new StandardOutputSink(writer, writer) });
        char[] buffer = "unit is STUCK at (0.00, 0.00, 0.00)".ToCharArray();
        // Supplies the digit written at index 18, the first one after the bracket, cycling from 0
        // to 9.
        int place = 0;

        long allocated = Allocations.Least(() =>
        {
            // Empties the stream but keeps its capacity, so after the measurement it holds just
            // the last line written, which the final assertion compares with the buffer.
            stream.SetLength(0);
            // A new place each run: a text made for anyone would be a new one.
            buffer[18] = (char)('0' + place++ % 10);
            EngineConsole.Warning(buffer);
        });

        Assert.Equal(0, allocated);
        Assert.Equal("Warning: " + new string(buffer) + writer.NewLine, Encoding.UTF8.GetString(stream.ToArray()));
    }

    /// <summary>
    /// Each call builds its own writers, sink and engine, so nothing cached from one overload's run
    /// can help the other's.
    /// </summary>
    private static (string Output, List<(LogKind, string)> Seen) Run(
        SinkKind kind,
        bool listening,
        Action<LogKind, string> write)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var recording = new RecordingConsoleSink();
        IConsoleSink sink = kind switch
        {
            SinkKind.Standard => new StandardOutputSink(output, error),
            SinkKind.TerminalRedirected => new TerminalConsoleSink(output, false, error, false),
            SinkKind.Terminal => new TerminalConsoleSink(output, true, error, true),
            _ => recording,
        };
        var seen = new List<(LogKind, string)>();
        void OnLog(string message, string stack, LogKind k) => seen.Add((k, message));
        using var engine = new Engine(new EngineSettings { Console = sink });
        if (listening) EngineConsole.LogReceived += OnLog;
        try
        {
            foreach (var (k, text) in Lines) write(k, text);
        }
        finally
        {
            // Runs even when listening is false; removing a handler that was never added does
            // nothing.
            EngineConsole.LogReceived -= OnLog;
        }
        string lines = string.Join("\n", recording.Lines.Select(l => $"{l.Kind}|{l.Message}"));
        // Standard output, error output and recorded lines are joined into one text, so a line
        // sent to the wrong place also breaks the comparison. The parts the chosen sink doesn't
        // use stay empty.
        return ($"{output}\n--\n{error}\n--\n{lines}", seen);
    }
}
