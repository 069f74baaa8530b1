using Framework.Core;
using Vexel;

namespace Zarn.Tests.script.bridge;

/// <summary>
/// A headless engine with the framework updater and the main-thread dispatcher as its components, ticking in its
/// frames; the bridge schedules on them through its default scheduler. Background jobs run inline.
/// </summary>
public abstract class BridgeFrameHost : BridgeTestBase
{
    private readonly SystemUpdaterComponent _updater;

    protected BridgeFrameHost()
    {
        Loom.UseJobScheduler(job => job());
        _updater = SystemUpdater.Initialize(null);
        _ = Loom.Current;
    }

    protected SystemUpdaterComponent Updater => _updater;

    protected void Frames(int count, float deltaSeconds = 0.25f) => Game.Engine.Step(count, deltaSeconds);

    public override void Dispose()
    {
        Loom.UseJobScheduler(job => ThreadPool.UnsafeQueueUserWorkItem(_ => job(), null));
        base.Dispose();
    }
}

/// <summary>An element whose calls are recorded with the element put first, as the window toolkit's are.</summary>
public sealed class RecordingElement(Framework.QuorScript.QuorScriptBaseProgram? script = null)
    : Framework.QuorScript.IScriptElement
{
    public List<object?[]> Calls { get; } = new();

    public List<int> CallThreads { get; } = new();

    public bool IsDestroyed { get; set; }

    public Framework.QuorScript.QuorScriptBaseProgram? Script { get; } = script;

    public object? CallFunction(string function, params object?[]? parameters)
    {
        if (IsDestroyed) return null;
        Calls.Add([this, function, .. parameters ?? []]);
        CallThreads.Add(Environment.CurrentManagedThreadId);
        return null;
    }
}
