using System.Collections;
using System.Net;
using System.Text.Json;
using Framework.Core;
using Online;
using Online.Backend;
using Vexel;
using Zarn.Game;

namespace Zarn.App;

/// <summary>
/// Brings a starting game to the backend its configuration's "Backend" section chooses, with the address the
/// engine's host named in its place when it named one; the mode stays the configured one. Embedded hosts the
/// stand-in in-process on the address's loopback port when it is free and joins the backend there otherwise;
/// External calls the address; Offline keeps the online switch off.
/// </summary>
public static class BackendStartUp
{
    /// <summary>The log's prefix for every line of the backend's start.</summary>
    public const string LogPrefix = "[Backend] ";

    private static readonly EngineLocal<BackendEndpoint> _overrides = new();
    private static readonly EngineLocal<BackendStart> _starts = new();
    private static readonly EngineLocal<IBackendHosting> _hostings = new();

    /// <summary>
    /// The address of every start-up whose engine names none; none keeps the configured one. A process that boots
    /// many games (the tests) sets it, so that no game hosts the configured port by accident.
    /// </summary>
    public static BackendEndpoint? ProcessDefault { get; set; }

    /// <summary>The executable's stand-in, set once by the program; without one an embedded backend is refused.</summary>
    public static IBackendHosting? Hosting { get; set; }

    /// <summary>The stand-in that engine's start-up uses in place of <see cref="Hosting"/>.</summary>
    public static void UseHosting(Engine engine, IBackendHosting hosting) => _hostings.Set(engine, hosting);

    /// <summary>Names the address that engine's start-up uses in place of the configured one.</summary>
    public static void Override(Engine engine, BackendEndpoint endpoint) => _overrides.Set(engine, endpoint);

    /// <summary>The configured settings with the named address in place; the configured object is not changed.</summary>
    public static BackendSettings Settings(BackendSettings configured, BackendEndpoint? endpoint)
    {
        if (endpoint == null) return configured;
        return new BackendSettings
        {
            Mode = endpoint.IsOffline ? BackendHostingMode.Offline : configured.Mode,
            Url = endpoint.Url?.AbsoluteUri ?? configured.Url,
            StaticUrl = configured.StaticUrl,
            AppId = configured.AppId,
            Env = configured.Env,
            AutoSynchronize = configured.AutoSynchronize,
            SynchronizationDelayInSeconds = configured.SynchronizationDelayInSeconds,
            Database = configured.Database,
            SystemIdentity = configured.SystemIdentity,
        };
    }

    /// <summary>The settings that engine's start-up uses: the configured ones with its named address in place.</summary>
    public static BackendSettings EffectiveSettings(Engine engine, BackendSettings configured) =>
        Settings(configured, _overrides.Get(engine) ?? ProcessDefault);

    /// <summary>
    /// The request the start-up step will hand its hosting, worked out ahead from the configuration file as the
    /// start-up reads it (its secrets from the environment) and the address named in the configured one's place;
    /// none when the step will not host or join an embedded backend, or when the file does not read (the start-up
    /// reports that itself). A host may begin that hosting early with it: nothing else is read or changed.
    /// </summary>
    public static BackendHostingRequest? ExpectedRequest(
        string streamingAssetsPath,
        string dataFolder,
        BackendEndpoint? endpoint)
    {
        try
        {
            string path = Path.Combine(streamingAssetsPath, SystemCore.ConfigFileName);
            SystemConfiguration config = File.Exists(path)
                ? SystemConfigurationReader.Parse(File.ReadAllText(path))
                : new SystemConfiguration();
            SecretSettings.Apply(config);
            return BackendStart.EmbeddedRequest(Settings(config.Backend, endpoint ?? ProcessDefault), dataFolder,
                config.Online.ApplicationId);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The start-up step's first half: starts hosting or joining without waiting, the online switch off until
    /// <see cref="Finish"/> sees how it went.
    /// </summary>
    public static void Begin(Engine engine, BackendSettings configured, string dataFolder)
    {
        var settings = Settings(configured, _overrides.Get(engine) ?? ProcessDefault);
        OnlineCore.OnlineEnabled = false;
        OnlineCore.Configure(settings);
        PenaltyNotifications.TrustConfigured(settings.SystemIdentity);
        OnlineResources.CreateOnlineObject(engine);
        // The social manager subscribes to mail and logins at its start-up, before this step.
        _ = Zarn.Social.SocialManager.Instance;
        OutsideServicesStartUp.Begin(engine, SystemCore.config, settings);
        _starts.Set(engine, BackendStart.Begin(settings, dataFolder, _hostings.Get(engine) ?? Hosting,
            SystemCore.config.Online.ApplicationId));
    }

    /// <summary>The step's second half: a routine that polls the start each frame, then logs and sets the switch.</summary>
    public static IEnumerator Finish(Engine engine)
    {
        var start = _starts.Get(engine);
        if (start == null) yield break;
        while (!start.IsDone) yield return null;
        var outcome = start.Outcome();
        if (outcome.Role == BackendHostingRole.Failed) Log.Error(LogPrefix + outcome.Line);
        else Log.Trace(LogPrefix + outcome.Line);
        // A refused address keeps the switch off whatever the outcome.
        OnlineCore.OnlineEnabled = outcome.Role is BackendHostingRole.Hosting or BackendHostingRole.Joining;
        LegacyStartUp.Release(OnlineCore.OnlineEnabled);
        // The stand-in this game hosts stops with it; a game that joined simply gets no answers afterwards.
        if (outcome.Host is { } host) engine.Quitting += () => _ = host.DisposeAsync().AsTask();
        _starts.Set(engine, null);
        yield return OutsideServicesStartUp.Release(engine, OnlineCore.OnlineEnabled, outcome.Host != null);
    }

    /// <summary>The loopback address and port of an embedded backend's address; false for any other host.</summary>
    public static bool TryLoopback(string url, out IPAddress address, out int port)
    {
        address = IPAddress.None;
        port = 0;
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || uri.Scheme != "http") return false;
        IPAddress? parsed = uri.IsLoopback && uri.HostNameType == UriHostNameType.Dns
            ? IPAddress.Loopback
            : IPAddress.TryParse(uri.Host.Trim('[', ']'), out IPAddress? literal) ? literal : null;
        if (parsed == null || !IPAddress.IsLoopback(parsed)) return false;
        (address, port) = (parsed, uri.Port);
        return true;
    }
}
