using Framework.QuorScript;
using Vexel;

namespace Zarn.Tests.script.bridge;

/// <summary>Captures the console and starts the bridge afresh (no cached programs or pending calls).</summary>
public abstract class BridgeTestBase : IDisposable
{
    private readonly IConsoleSink _previousSink;

    protected BridgeTestBase()
    {
        _previousSink = EngineConsole.Sink;
        EngineConsole.Sink = Console;
        ScriptUtils.ResetForTests();
        QuorScriptManager.Instance.ClearErrorLog();
    }

    protected RecordingConsoleSink Console { get; } = new();

    protected string[] Errors => Console.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message).ToArray();

    public virtual void Dispose()
    {
        ScriptUtils.ResetForTests();
        EngineConsole.Sink = _previousSink;
        GC.SuppressFinalize(this);
    }
}
