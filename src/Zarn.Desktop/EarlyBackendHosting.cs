using Online.Backend;

namespace Zarn.Desktop;

/// <summary>
/// The program's hosting seam with one hosting begun ahead: the backend the start-up is expected to ask for starts
/// on the thread pool as the process starts, beside the window's opening and the boot scene, and the start-up's
/// own request for that same backend takes the start already under way. Any other request first stops what was
/// begun ahead, so that it never joins a backend made with other settings.
/// </summary>
public sealed class EarlyBackendHosting : IBackendHosting
{
    private readonly IBackendHosting _hosting;
    private readonly Func<BackendHostingRequest, Task> _warm;
    private readonly Lock _lock = new();
    private (BackendHostingRequest Request, Task<BackendHostingOutcome> Start)? _early;
    private bool _asked;

    /// <param name="hosting">The hosting every start goes through.</param>
    /// <param name="warm">
    /// Called once the start begun ahead hosts its backend, and not waited for: a first request of its own, so
    /// that the start-up's first requests find the server's and the client's code ready.
    /// </param>
    public EarlyBackendHosting(IBackendHosting hosting, Func<BackendHostingRequest, Task> warm)
    {
        _hosting = hosting;
        _warm = warm;
    }

    /// <summary>
    /// On the thread pool, works out the request the start-up is expected to make and starts hosting or joining for
    /// it. Nothing starts for no request, after a second call, or once the start-up has asked for its own.
    /// </summary>
    /// <returns>The task that works the request out and begins; the hosting itself is not waited for.</returns>
    public Task Begin(Func<BackendHostingRequest?> expected) => Task.Run(() =>
    {
        if (expected() is not { } request) return;
        lock (_lock)
        {
            if (_early is not null || _asked) return;
            _early = (request, HostThenWarmAsync(request));
        }
    });

    /// <summary>The start begun ahead when it was begun for an equal request; else a start of its own.</summary>
    public async Task<BackendHostingOutcome> HostOrJoinAsync(BackendHostingRequest request, CancellationToken cancel)
    {
        (BackendHostingRequest Request, Task<BackendHostingOutcome> Start)? early;
        lock (_lock)
        {
            early = _early;
            _early = null;
            _asked = true;
        }
        if (early is { } begun)
        {
            BackendHostingOutcome outcome = await begun.Start.ConfigureAwait(false);
            if (begun.Request == request) return outcome;
            // The port would now answer as a backend, and the new request would join it.
            if (outcome.Host is { } host) await host.DisposeAsync().ConfigureAwait(false);
        }
        return await _hosting.HostOrJoinAsync(request, cancel).ConfigureAwait(false);
    }

    private async Task<BackendHostingOutcome> HostThenWarmAsync(BackendHostingRequest request)
    {
        BackendHostingOutcome outcome = await _hosting.HostOrJoinAsync(request, CancellationToken.None)
            .ConfigureAwait(false);
        if (outcome.Role == BackendHostingRole.Hosting) _ = WarmQuietlyAsync(request);
        return outcome;
    }

    // Nothing depends on the warm-up: a failure only leaves the first request as slow as it was.
    private async Task WarmQuietlyAsync(BackendHostingRequest request)
    {
        try
        {
            await _warm(request).ConfigureAwait(false);
        }
        catch (Exception)
        {
        }
    }
}
