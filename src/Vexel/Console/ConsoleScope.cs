namespace Vexel;

/// <summary>
/// The time a worker thread writes to an engine's console (see <see cref="EngineConsole.Enter"/>); disposing it
/// gives the thread back the console it had before.
/// </summary>
public readonly struct ConsoleScope : IDisposable
{
    private readonly ConsoleChannel? _previous;

    internal ConsoleScope(ConsoleChannel? previous) => _previous = previous;

    /// <summary>Ends the scope on the thread that entered it.</summary>
    public void Dispose() => EngineConsole.Leave(_previous);
}
