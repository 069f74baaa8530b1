using System.Collections;
using Vexel;

namespace Online.Legacy;

/// <summary>Raised with the server configuration, the first time one is fetched.</summary>
public delegate void ServerConfigurationReceivedHandler(ServerConfiguration configuration);

/// <summary>
/// The older server-configuration service, which fetches the endpoint table itself. The host never makes one;
/// only its class-wide environment is set.
/// </summary>
public sealed class ConfigurationService : ScheduledService
{
    private const long RetryMillis = 1_000;
    private const long FailedFetchMillis = 30_000;

    private ServerConfiguration? config;
    private long lastFetchTime;
    private long nextTry;

    public ConfigurationService(string appId, Behaviour? runner)
        : base(2, false)
    {
        this.appId = appId;
        this.runner = runner;
    }

    public event ServerConfigurationReceivedHandler? ConfigurationReceived;

    public static OnlineEnvironment env
    {
        get => LegacyWorld.Current.ConfigurationEnvironment;
        set => LegacyWorld.Current.ConfigurationEnvironment = value;
    }

    public static long fetchDelayMillis
    {
        get => LegacyWorld.Current.ConfigurationFetchDelayMillis;
        set => LegacyWorld.Current.ConfigurationFetchDelayMillis = value;
    }

    public override string Name => "configuration";

    public bool CacheAvailable => config != null;

    /// <summary>The configuration address of the environment's endpoint host; null for none.</summary>
    public string? ConfigUrl => env == OnlineEnvironment.none
        ? null
        : OnlineBehaviour.Endpoints.EndpointApi(env) + "/application/" + appId + "/configuration";

    public bool ShouldFetchConfiguration()
    {
        if (currentConcurrentRequests > 0 || Now < nextTry) return false;
        return config == null || lastFetchTime < Now - fetchDelayMillis;
    }

    public override void Update()
    {
        if (!ShouldFetchConfiguration()) return;
        nextTry = Now + RetryMillis;
        runner?.StartCoroutine(FetchConfiguration(null));
    }

    public void OnConfigurationLoaded()
    {
        if (config != null) ConfigurationReceived?.Invoke(config);
    }

    public IEnumerator FetchConfiguration(ServerConfiguration? target)
    {
        var request = WebRequest.GetMessage(ConfigUrl);
        request.Tag = "configuration";
        nextTry = Now + FailedFetchMillis;
        yield return RunWebRequest(request, null);
        nextTry = Now + FailedFetchMillis;
        if (request.Status != WebRequest.RequestStatus.FINISHED || !request.ResponseCodeOk) yield break;
        var answer = request.getResponseObject<ServerResponse<ServerConfiguration>>();
        if (answer == null) yield break;
        if (answer.data == null)
        {
            logger.Debug("Fetched configuration but it had no data");
            yield break;
        }
        var previous = config;
        config = answer.data;
        nextTry = 0;
        config.GenerateClockSnapshot();
        lastFetchTime = Now;
        logger.Debug("Fetched configuration with time: {0} and {1} endpoints", config.ConfigurationTime,
            config.endpoints.Count);
        if (target != null) Adopt(target, config);
        if (previous == null) ConfigurationReceived?.Invoke(config);
    }

    private static void Adopt(ServerConfiguration target, ServerConfiguration from)
    {
        target.endpoints = from.endpoints;
        target.time = from.time;
        target.GenerateClockSnapshot();
        if (target.configRefreshDelay > 0) fetchDelayMillis = target.configRefreshDelay;
    }
}
