using Framework.Core;
using Vexel;

namespace Framework.QuorScript;

/// <summary>
/// The script state of one world: the compiled programs by text, the pending deferred calls, the scheduler they
/// run on, the window layouts scripts may check, and the native script classes. Main thread only.
/// </summary>
public sealed class ScriptRuntime
{
    internal static readonly WorldLocal<ScriptRuntime> Worlds = new(static () => new ScriptRuntime());

    /// <summary>The calling thread becomes the runtime's main thread.</summary>
    public ScriptRuntime() => MainThread = Thread.CurrentThread;

    // Keyed by the text itself: texts with equal hashes never share a program, and a hit costs one hash lookup.
    internal Dictionary<string, QuorScriptBaseProgram> Programs { get; } = new(64, StringComparer.Ordinal);

    internal List<CallAction> DelayedCalls { get; } = new();

    internal List<CallAction> DelayedCandidates { get; } = new();

    /// <summary>Where deferred and cross-thread calls run; the updater's main-thread queue by default.</summary>
    public IScriptScheduler Scheduler { get; set; } = new FrameworkScriptScheduler();

    /// <summary>The window layouts that element validation looks up, or none.</summary>
    public IScriptWindowLayouts? WindowLayouts { get; set; }

    /// <summary>The precompiled script classes of the loaded modules.</summary>
    public NativeScriptClasses NativeClasses { get; } = new();

    internal Thread MainThread { get; }

    /// <summary>The clock a run's deadline is read from; none: the world's clock, which follows real time.</summary>
    public TimeProvider? Clock { get; set; }

    /// <summary>Makes this the script runtime of the engine's world.</summary>
    public void Install(Engine engine) => Worlds.Set(engine, this);
}
