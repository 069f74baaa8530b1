using Framework.Core;
using Vexel;

namespace Online;

/// <summary>
/// The root of the backend client: one component on the online object, first of its components. Its class-level
/// settings and switch are the current world's, so two engines never share a login. Main thread only.
/// </summary>
public sealed class OnlineCore : Behaviour
{
    /// <summary>The line the core logs when it is created; {0} is the environment.</summary>
    public const string StartingLine = "[Online] Starting online with env: {0}";

    private static readonly WorldLocal<OnlineWorld> _worlds = new(static () => new OnlineWorld());

    private MessagePackHelper? _msgpack;

    internal static OnlineWorld World => _worlds.Value;

    /// <summary>The online switch: off, nothing is sent and every availability test fails.</summary>
    public static bool OnlineEnabled
    {
        get => World.OnlineEnabled;
        set => World.OnlineEnabled = value && !World.Refused;
    }

    /// <summary>The deployment's settings in this world.</summary>
    public static OnlineSettings Settings => World.Settings;

    public static string ApplicationId => Settings.ApplicationId;

    public static string MetaApiHost => Settings.MetaApiHost;

    public static string FunctionsHost => Settings.FunctionsHost;

    public static string Protocol => Settings.Protocol;

    public static string Env => Settings.Env;

    /// <summary>The world's core, or null before it is created.</summary>
    public static OnlineCore? Instance => World.Core;

    /// <summary>The switch is on and the core exists.</summary>
    public static bool Available => OnlineEnabled && Instance != null;

    /// <summary>Available, and the core holds an API token.</summary>
    public static bool LoggedIn => Available && !string.IsNullOrEmpty(Instance!.AuthToken);

    /// <summary>The API token of the logged-in player; none or empty before login. A credential: never log it.</summary>
    public string? AuthToken { get; set; }

    /// <summary>The player's backend profile id; none before login.</summary>
    public string? ProfileId { get; set; }

    /// <summary>The analytics user id of the tracking service.</summary>
    public string? TrackingId { get; set; }

    /// <summary>Requests handed to the transport.</summary>
    public long RequestsCount { get; internal set; }

    /// <summary>Requests that completed with a status other than 200.</summary>
    public long RequestsFailed { get; internal set; }

    public MessagePackHelper MessagePack => _msgpack ??= new MessagePackHelper();

    /// <summary>
    /// Takes the world's deployment settings from the configuration. An address that can't be used is refused
    /// with one error line, and the switch goes off for the run.
    /// </summary>
    public static bool Configure(BackendSettings backend)
    {
        OnlineSettings? settings = OnlineSettings.From(backend, out string? refusal);
        OnlineWorld world = World;
        if (settings == null)
        {
            Log.Error("[Online] Online is off: " + refusal);
            world.Refused = true;
            world.OnlineEnabled = false;
            return false;
        }
        world.Settings = settings;
        world.Refused = false;
        return true;
    }

    /// <summary>Runs the action at once when <see cref="Available"/>.</summary>
    public static void IfAvailable(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (Available) action();
    }

    /// <summary>The provider's value when <see cref="Available"/>; otherwise null, without calling it.</summary>
    public static T? IfAvailable<T>(Func<T> provider)
        where T : class?
    {
        ArgumentNullException.ThrowIfNull(provider);
        return Available ? provider() : null;
    }

    protected override void Awake()
    {
        Log.Trace(string.Format(System.Globalization.CultureInfo.InvariantCulture, StartingLine, Env));
        MessagePackProtocol.Install();
        _msgpack = new MessagePackHelper();
        World.Core = this;
    }

    protected override void Start() => DontDestroyOnLoad(gameObject);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(World.Core, this)) World.Core = null;
    }
}
