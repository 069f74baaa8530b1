namespace Online.Backend;

/// <summary>
/// What the start-up asks of the executable's backend stand-in: host it on a loopback port, or join the one
/// already listening there. The game library knows only this seam; the executable plugs the server into it.
/// </summary>
public interface IBackendHosting
{
    /// <summary>
    /// Starts hosting or joining on a background thread; the task never faults (a refusal is a
    /// <see cref="BackendHostingRole.Failed"/> outcome with its error line).
    /// </summary>
    Task<BackendHostingOutcome> HostOrJoinAsync(BackendHostingRequest request, CancellationToken cancel);
}
