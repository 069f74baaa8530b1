using System.Collections;
using Quorbel.Async;
using Quorbel.Core;
using Vexel;

namespace Online.Legacy;

/// <summary>Raised with each application configuration received.</summary>
public delegate void ConfigurationReceivedHandler(ApplicationConfiguration configuration);

/// <summary>
/// Where each legacy request goes: the application configuration fetched every two minutes, the endpoint
/// table and, failing both, addresses built from the service's name on the environment's hosts.
/// </summary>
public sealed class ServiceConfigService : GenericScheduledService
{
    public const string ServiceName = "service-config";
    public const string ServiceVersion = "1";
    public const long SyncIntervalMillis = 120_000;
    private const string NoAddress = "GetServiceUrl: failed and returning null";

    private readonly IntervalTimer syncTimer;
    private ApplicationConfiguration? lastConfig = new();
    internal ServerConfiguration? defaultConfig;

    public ServiceConfigService(string appId, Behaviour? runner)
        : base(appId, runner, ServiceName, ServiceVersion)
    {
        // Started one interval back, so the first update fetches at once. Each fetch starts on time whether or
        // not the last has ended; the service's budget of two bounds them.
        syncTimer = new IntervalTimer(static () => OnlineBehaviour.TimeInMillis, SyncIntervalMillis,
            -SyncIntervalMillis, Sync);
    }

    public event ConfigurationReceivedHandler? ConfigurationReceived;

    /// <summary>The legacy environment, class-wide; none until set.</summary>
    public static OnlineEnvironment Environment
    {
        get => LegacyWorld.Current.Environment;
        set => LegacyWorld.Current.Environment = value;
    }

    /// <summary>The latest configuration received; a default one until then.</summary>
    public ApplicationConfiguration? LastConfig
    {
        get => lastConfig;
        internal set => lastConfig = value;
    }

    public override void Update() => syncTimer.Update();

    /// <summary>
    /// Starts a fetch into the latest configuration without waiting for it; none while the transport refuses
    /// everything for good.
    /// </summary>
    public void Sync()
    {
        lastConfig ??= new ApplicationConfiguration();
        // Such a fetch would end unsent and change nothing, yet it would build and drop a request, its routines
        // and its log lines every two minutes for the rest of the run.
        if (OnlineBehaviour.Transport.RefusesEverything) return;
        runner?.StartCoroutine(FetchApplicationConfig(null, lastConfig));
    }

    /// <summary>A step routine: fetches the application configuration into <paramref name="config"/>.</summary>
    public IEnumerator FetchApplicationConfig(OperationStatus? status, ApplicationConfiguration config)
    {
        status = OperationStatus.MakeOrReset(status);
        yield return Get("/" + appId, status, config);
        if (!status.Successful) yield break;
        lastConfig = config;
        ConfigurationReceived?.Invoke(config);
        if (config.Services == null)
        {
            logger.Debug("No services URLs from config");
            yield break;
        }
        foreach (var service in config.Services)
        {
            logger.Debug("Received URL for service {0} {1} {2}: {3}", service.Name, service.Version, service.Available,
                service.BaseUrl);
        }
    }

    public void LoadDefaults() => defaultConfig = ServerConfiguration.Defaults();

    /// <summary>The address of an unversioned service: the endpoint table's, else one built from its name.</summary>
    public string? GetEndpointUrl(string name)
    {
        defaultConfig ??= ServerConfiguration.Defaults();
        string? url = defaultConfig.GetEndpointUrl(name);
        if (!string.IsNullOrEmpty(url)) return url;
        var environment = Environment;
        if (environment == OnlineEnvironment.none)
        {
            logger.Error(NoAddress);
            return null;
        }
        return OnlineBehaviour.Endpoints.EndpointApi(environment) + "/" + name;
    }

    /// <summary>
    /// The address of a versioned service: the configuration's, else the endpoint table's, else one built from its
    /// name and version on the legacy host.
    /// </summary>
    public string? GetServiceUrl(string name, string? version)
    {
        if (ConfiguredUrl(name, version) is { } configured) return configured;
        defaultConfig ??= ServerConfiguration.Defaults();
        string? url = defaultConfig.GetServiceUrl(name, version);
        if (!string.IsNullOrEmpty(url)) return url;
        // The development legacy host serves uat too.
        var host = Environment switch
        {
            OnlineEnvironment.dev or OnlineEnvironment.uat => OnlineEnvironment.dev,
            OnlineEnvironment.prod => OnlineEnvironment.prod,
            _ => OnlineEnvironment.none,
        };
        if (host == OnlineEnvironment.none)
        {
            logger.Error(NoAddress);
            return null;
        }
        return OnlineBehaviour.Endpoints.LegacyApi(host) + "/" + name + "/v" + version;
    }

    // The first entry of the name and version with an address this installation allows; an address on any other
    // host counts as empty, so a received configuration can never send the token elsewhere.
    private string? ConfiguredUrl(string name, string? version)
    {
        if (lastConfig?.Services is not { } services) return null;
        var endpoints = OnlineBehaviour.Endpoints;
        foreach (var service in services)
        {
            if (service.Name != name || service.Version != version || string.IsNullOrEmpty(service.BaseUrl)) continue;
            if (endpoints.IsAllowedBaseUrl(service.BaseUrl)) return service.BaseUrl;
        }
        return null;
    }
}
