using Vexel.Tests.Support;

namespace Vexel.Tests.Console;

[Collection(ConsoleCollection.Name)]
public sealed class EngineConsoleTests
{
    [Fact]
    public void LinesReachSinkAndCallback()
    {
        var sink = new RecordingConsoleSink();
        var seen = new List<LogKind>();
        void OnLog(string m, string s, LogKind k) => seen.Add(k);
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
}
