using System.Net;
using Framework.Core;
using Online.Backend;

namespace Zarn.App;

/// <summary>One start-up's way to its backend: decided at once (offline, external, refused) or a hosting task.</summary>
internal sealed class BackendStart
{
    private readonly Task<BackendHostingOutcome>? _task;
    private readonly BackendHostingOutcome? _decided;

    private BackendStart(Task<BackendHostingOutcome>? task, BackendHostingOutcome? decided)
    {
        _task = task;
        _decided = decided;
    }

    public bool IsDone => _task == null || _task.IsCompleted;

    public static BackendStart Begin(
        BackendSettings settings,
        string dataFolder,
        IBackendHosting? hosting,
        string legacyAppId = "")
    {
        switch (settings.Mode)
        {
            case BackendHostingMode.Offline:
                return Decided(BackendHostingRole.Offline, null, "Offline: nothing is sent");
            case BackendHostingMode.External:
                return Decided(BackendHostingRole.Joining, null, "Using " + Authority(settings.Url));
        }
        if (EmbeddedRequest(settings, dataFolder, legacyAppId) is not { } request)
        {
            return Decided(BackendHostingRole.Failed, null,
                "The embedded backend's Url must be plain http on a loopback address; the online switch is off");
        }
        if (hosting == null)
        {
            return Decided(BackendHostingRole.Failed, null,
                "This program cannot host the backend; Mode External calls one");
        }
        return new BackendStart(hosting.HostOrJoinAsync(request, CancellationToken.None), null);
    }

    /// <summary>What a hosting start asks its hosting for; none offline, external or for a refused address.</summary>
    public static BackendHostingRequest? EmbeddedRequest(
        BackendSettings settings,
        string dataFolder,
        string legacyAppId = "")
    {
        // As the start itself decides: every mode but these two hosts or joins.
        if (settings.Mode is BackendHostingMode.Offline or BackendHostingMode.External) return null;
        if (!BackendStartUp.TryLoopback(settings.Url, out IPAddress address, out int port)) return null;
        // The static host runs beside the API only on a loopback address of its own setting's port.
        int staticPort = BackendStartUp.TryLoopback(settings.StaticUrl, out _, out int found) ? found : 0;
        return new BackendHostingRequest(address, port, settings.AppId, settings.Env, settings.Database,
            Path.Combine(dataFolder, "backend", "zarn-backend.db"), staticPort, legacyAppId, settings.SystemIdentity);
    }

    /// <summary>The outcome once <see cref="IsDone"/>; a faulted task counts as a refusal.</summary>
    public BackendHostingOutcome Outcome()
    {
        if (_decided != null) return _decided;
        // Completed: reading it does not block.
        return _task!.IsCompletedSuccessfully
            ? _task.GetAwaiter().GetResult()
            : new BackendHostingOutcome(BackendHostingRole.Failed, "The backend did not start", null);
    }

    private static BackendStart Decided(BackendHostingRole role, IAsyncDisposable? host, string line) =>
        new(null, new BackendHostingOutcome(role, line, host));

    private static string Authority(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) ? uri.Authority : "(an unreadable address)";
}
