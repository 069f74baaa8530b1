/*
 * Covers where the static console sends its lines when several engines and threads exist. The
 * console's sink and callback belong to the engine bound to the calling thread, so the tests
 * create a second engine on another thread, or enter an existing one from a worker, and check who
 * received what. OtherThread.Run hands back the exception its action threw, so asserting null
 * proves the worker finished normally.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Console;

public sealed class EngineConsoleTests
{
    [Fact]
    public void LinesReachSinkAndCallback()
    {
        using var engine = new Engine();
        var sink = new RecordingConsoleSink();
        var seen = new List<LogKind>();
        void OnLog(string m, string s, LogKind k) => seen.Add(k);
        // The original sink is put back in the finally block, before the engine is disposed at the
        // end of the method.
        var previous = EngineConsole.Sink;
        EngineConsole.Sink = sink;
        EngineConsole.LogReceived += OnLog;
        try
        {
            EngineConsole.Log("a");
            EngineConsole.Warning("b");
            EngineConsole.Error("c");
        }
        finally
        {
            EngineConsole.LogReceived -= OnLog;
            EngineConsole.Sink = previous;
        }
        Assert.Equal(new[] { LogKind.Log, LogKind.Warning, LogKind.Error }, sink.Lines.Select(l => l.Kind));
        Assert.Equal(new[] { LogKind.Log, LogKind.Warning, LogKind.Error }, seen);
    }

    [Fact]
    public void EachEngineWritesAndHearsOnlyItsOwnLines()
    {
        using var here = new Engine();
        var hereSink = new RecordingConsoleSink();
        var hereHeard = new List<string>();
        EngineConsole.Sink = hereSink;
        EngineConsole.LogReceived += (message, _, _) => hereHeard.Add(message);
        var thereSink = new RecordingConsoleSink();

        Assert.Null(OtherThread.Run(() =>
        {
            using var there = new Engine();
            // Set on the worker's thread, so it replaces the sink of that thread's engine and
            // leaves hereSink in place.
            EngineConsole.Sink = thereSink;
            EngineConsole.Warning("there");
        }));
        // Written after the other engine has come and gone, which shows that its disposal did not
        // disturb this thread's engine.
        EngineConsole.Warning("here");

        Assert.Equal(["here"], hereSink.Lines.Select(l => l.Message));
        Assert.Equal(["here"], hereHeard);
        Assert.Equal(["there"], thereSink.Lines.Select(l => l.Message));
    }

    [Fact]
    public void AWorkerWritesToTheEngineItEnteredUntilItsScopeEnds()
    {
        var sink = new RecordingConsoleSink();
        using var engine = new Engine(new EngineSettings { Console = sink });
        var heard = new List<string>();
        engine.LogReceived += (message, _, _) => heard.Add(message);

        Assert.Null(OtherThread.Run(() =>
        {
            using (engine.EnterWork())
            {
                EngineConsole.Error("inside");
            }
            // With the scope ended this thread has no claim on the engine: the line must reach
            // neither its sink nor its listeners, and must not throw either.
            EngineConsole.Error("after");
        }));

        Assert.Equal(["inside"], sink.Lines.Select(l => l.Message));
        Assert.Equal(["inside"], heard);
    }
}
