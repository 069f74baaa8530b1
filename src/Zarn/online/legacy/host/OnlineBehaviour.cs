using Vexel;

namespace Online.Legacy;

/// <summary>Raised with the legacy client's new online state.</summary>
public delegate void OnlineStateChanged(bool online);

/// <summary>
/// The engine component that hosts the legacy backend client: it makes the request scheduler and every legacy
/// service, wires their events, ticks them each frame on the host clock and is the runner of their step
/// routines. Its object survives scene loads; one host per engine world (<see cref="Instance"/>).
/// </summary>
public sealed partial class OnlineBehaviour : Behaviour
{
    // Settings of the installation, put on the component by the composition root before it is enabled.
    public string applicationId = string.Empty;
    public bool syncSaves;
    public bool syncSavesOnWifiOnly;
    public bool waitSocialLogins;

    private const string version = "1.1";
    private readonly MicroServiceManager _microServiceManager = new();
    private OnlineScheduler? scheduler;
    private ServiceConfigService? configuration;
    private TimeService? time;
    private MessageRouter? messageRouter;

    public event OnlineStateChanged? OnlineChanged;

    public string Version => version;

    internal ServiceConfigService? OwnConfiguration => configuration;

    internal TimeService? OwnTime => time;

    internal MessageRouter? OwnRouter => messageRouter;

    /// <summary>
    /// Builds the client. Without <paramref name="idempotent"/> (each enabling) the services already made are
    /// kept; with it (<see cref="Reset"/>) every one is made anew.
    /// </summary>
    public void Init(bool idempotent)
    {
        var world = LegacyWorld.Current;
        if (idempotent) StopAllCoroutines();
        DontDestroyOnLoad(gameObject);
        world.TimeInMillis = EngineMillis();
        if (!idempotent)
        {
            if (world.Host != null) Logger.Warning("Initing online behaviour multiple times is bad");
            world.Host = this;
        }
        scheduler = new OnlineScheduler(Logger);
        if (idempotent || configuration == null) configuration = new ServiceConfigService(applicationId, this);
        configuration.RefillTokens();
        // The time service's tokens are not refilled; the configuration's are, once more.
        if (idempotent || time == null) time = new TimeService();
        configuration.RefillTokens();
        MakeServices(idempotent);
        WireEvents();
        messageRouter ??= new MessageRouter();
    }

    public void Reset() => Init(true);

    /// <summary>Logs the change and raises <see cref="OnlineChanged"/>.</summary>
    public void OnOnlineChanged(bool online)
    {
        Logger.Info("Online state changed: {0}", online);
        OnlineChanged?.Invoke(online);
    }

    protected override void OnEnable() => Init(false);

    // The environment is set while the scene is made, after the table first read it.
    protected override void Start() => configuration!.defaultConfig = ServerConfiguration.Defaults();

    protected override void Update()
    {
        LegacyWorld.Current.TimeInMillis = EngineMillis();
        configuration!.Update();
        UpdateEachFrame(cheaterStops: false);
        scheduler!.WorkMainQueue();
        if (!Cheater) UpdateEachFrame(cheaterStops: true);
    }

    protected override void OnDisable() => messageRouter?.Deactivate();

    protected override void OnDestroy()
    {
        var world = LegacyWorld.Current;
        if (ReferenceEquals(world.Host, this)) world.Host = null;
    }

    // Seconds of engine time to whole milliseconds, cut towards zero.
    private static long EngineMillis() => (long)(Time.FrameTime * 1000.0);
}
