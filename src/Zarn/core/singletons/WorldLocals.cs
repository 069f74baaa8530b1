using Vexel;

namespace Framework.Core;

/// <summary>The process's main world: what <see cref="WorldLocal{T}"/> reads on threads without an engine.</summary>
public static class WorldLocals
{
    private static WeakReference<Engine>? _main;

    /// <summary>
    /// The engine whose world background threads see; null until the game's start-up names one (tests never do,
    /// so their worlds stay apart). Held weakly: a disposed, forgotten engine does not live on here.
    /// </summary>
    public static Engine? MainEngine
    {
        get => _main != null && _main.TryGetTarget(out Engine? engine) && engine.State != EngineState.Disposed
            ? engine
            : null;
        set => _main = value == null ? null : new WeakReference<Engine>(value);
    }
}
