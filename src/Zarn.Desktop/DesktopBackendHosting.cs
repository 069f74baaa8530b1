using Online.Backend;
using Zarn.Backend.Hosting;

namespace Zarn.Desktop;

/// <summary>
/// The executable's backend stand-in behind the game's hosting seam: the first game process on the machine hosts
/// it, later ones join. Keeps what it hosts so the program can stop it, within its bound, when the game ends.
/// </summary>
public sealed class DesktopBackendHosting : IBackendHosting
{
    /// <summary>The readable seed the content tree carries beside the program.</summary>
    public static readonly string SeedFolder = Path.Combine(AppContext.BaseDirectory, "content", "backend");

    private readonly List<BackendHost> _hosts = [];
    private readonly Lock _lock = new();

    public async Task<BackendHostingOutcome> HostOrJoinAsync(BackendHostingRequest request, CancellationToken cancel)
    {
        var options = new BackendHostOptions
        {
            Address = request.Address,
            Port = request.Port,
            DefaultDatabaseFile = request.DatabaseFile,
            Settings = Settings(request),
            SeedFolder = Directory.Exists(SeedFolder) ? SeedFolder : null,
            SeedsWhileAnswering = true,
            StaticPort = request.StaticPort,
        };
        try
        {
            // On the thread pool from the first step: opening the store and binding never hold up a frame.
            var outcome = await Task.Run(() => LocalBackend.HostOrJoinAsync(options, cancel), cancel)
                .ConfigureAwait(false);
            if (outcome.Host != null)
            {
                lock (_lock) _hosts.Add(outcome.Host);
            }
            return new BackendHostingOutcome(Role(outcome.Role), outcome.Line, outcome.Host);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Only the kind: a provider's message may name the database server.
            return new BackendHostingOutcome(BackendHostingRole.Failed, "The backend did not start: " + e.GetType().Name,
                null);
        }
    }

    /// <summary>The setting naming the file of known legacy profiles the hosted stand-in loads.</summary>
    public const string LegacyProfilesFileKey = "ZARN_LEGACY_PROFILES_FILE";

    // The game's legacy application id, when it names one, is the only one the stand-in's legacy routes admit;
    // its system identity is the one the stand-in writes as, so that the game trusts what it issues. The legacy
    // salt is the game's own setting, which the stand-in checks credentials with.
    private static BackendServerSettings Settings(BackendHostingRequest request)
    {
        var settings = new BackendServerSettings { AppId = request.AppId, Env = request.Env, Database = request.Database };
        if (request.LegacyAppId.Length > 0) settings.LegacyAppId = request.LegacyAppId;
        if (request.SystemIdentity.Length > 0) settings.SystemIdentity = request.SystemIdentity;
        settings.LegacyLoginSalt = Environment.GetEnvironmentVariable(Framework.Core.SecretSettings.LegacyLoginSaltKey)
            ?? string.Empty;
        settings.LegacyProfilesFile = Environment.GetEnvironmentVariable(LegacyProfilesFileKey) ?? string.Empty;
        return settings;
    }

    /// <summary>Asks the backend of <paramref name="request"/> for its time once, as a joining game would.</summary>
    public static Task WarmAsync(BackendHostingRequest request) =>
        LocalBackend.IsBackendAsync(request.Address, request.Port,
            new BackendServerSettings { AppId = request.AppId, Env = request.Env, Database = request.Database },
            CancellationToken.None);

    /// <summary>Stops every backend this process hosts; each stop is bounded by its settings.</summary>
    public void StopAll()
    {
        BackendHost[] hosts;
        lock (_lock) hosts = [.. _hosts];
        foreach (var host in hosts) host.StopAsync().GetAwaiter().GetResult();
    }

    private static BackendHostingRole Role(LocalBackendRole role) => role switch
    {
        LocalBackendRole.Hosting => BackendHostingRole.Hosting,
        LocalBackendRole.Joining => BackendHostingRole.Joining,
        _ => BackendHostingRole.Failed,
    };
}
