namespace Zarn.Backend.Hosting;

/// <summary>
/// Leaves the process's signals alone: the default lifetime would take Ctrl+C and SIGTERM for itself, which
/// in a game process hosting the backend would stop the backend and keep the game from quitting.
/// </summary>
internal sealed class QuietLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
