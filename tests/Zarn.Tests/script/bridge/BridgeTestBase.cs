using Framework.QuorScript;
using Vexel;

namespace Zarn.Tests.script.bridge;

/// <summary>
/// A world of its own for each test: its console, and a bridge with no cached programs or pending calls.
/// </summary>
public abstract class BridgeTestBase : IDisposable
{
    private readonly GameHost _game = new();

    protected BridgeTestBase()
    {
        QuorScriptManager.Instance.ClearErrorLog();
    }

    protected GameHost Game => _game;

    protected RecordingConsoleSink Console => _game.Console;

    protected string[] Errors => Console.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message).ToArray();

    public virtual void Dispose()
    {
        _game.Dispose();
        GC.SuppressFinalize(this);
    }
}
