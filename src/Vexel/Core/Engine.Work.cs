namespace Vexel;

public sealed partial class Engine
{
    [ThreadStatic] private static Engine? t_workedFor;

    /// <summary>
    /// The engine whose work the calling thread does: its current engine, else the one a worker entered with
    /// <see cref="EnterWork"/>; null on a thread that belongs to no engine.
    /// </summary>
    public static Engine? WorkedFor => _current ?? t_workedFor;

    /// <summary>
    /// Makes the calling worker thread do this engine's work until the scope is disposed: its console lines reach
    /// this engine's console, and what it hands on to the main thread or reads of the world is this engine's. The
    /// engine does not become current: engine calls stay on its own thread. Scopes nest; disposing one gives the
    /// thread back the engine it worked for before.
    /// </summary>
    public WorkScope EnterWork()
    {
        Engine? previous = t_workedFor;
        t_workedFor = this;
        return new WorkScope(previous);
    }

    internal static void LeaveWork(Engine? previous) => t_workedFor = previous;
}

/// <summary>The time a worker thread does an engine's work (see <see cref="Engine.EnterWork"/>).</summary>
public readonly struct WorkScope : IDisposable
{
    private readonly Engine? _previous;

    internal WorkScope(Engine? previous) => _previous = previous;

    /// <summary>Ends the scope on the thread that entered it.</summary>
    public void Dispose() => Engine.LeaveWork(_previous);
}
