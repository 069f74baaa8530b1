using Vexel;

namespace Online;

/// <summary>
/// The base of every backend service: a component on the online object whose instance is the current world's,
/// with the core it sits beside, a MessagePack helper, the address builders and the request routine. Main thread
/// only: operations are step routines the frame loop drives, and the transport's work is polled once a frame.
/// </summary>
public abstract partial class ServiceComponent<T> : Behaviour
    where T : ServiceComponent<T>
{
    private OnlineCore? _core;
    private MessagePackHelper? _msgpack;

    /// <summary>The current world's instance, or null before its component has started.</summary>
    public static T? Instance => OnlineCore.World.Services.TryGetValue(typeof(T), out object? found) ? (T)found : null;

    /// <summary>The switch is on and this service's instance exists; the core and the login are not looked at.</summary>
    public static bool Available => OnlineCore.OnlineEnabled && Instance != null;

    /// <summary>Runs the action at once when <see cref="Available"/>.</summary>
    public static void IfAvailable(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (Available) action();
    }

    /// <summary>The provider's value when <see cref="Available"/>; otherwise null, without calling it.</summary>
    public static TO? IfAvailable<TO>(Func<TO> provider)
        where TO : class?
    {
        ArgumentNullException.ThrowIfNull(provider);
        return Available ? provider() : null;
    }

    /// <summary>
    /// Adds the service to <paramref name="online"/> and makes it the world's instance at once, without waiting for
    /// its first frame: for tests and tools that build an online object by hand.
    /// </summary>
    internal static T AttachTo(GameObject online)
    {
        ArgumentNullException.ThrowIfNull(online);
        T service = online.AddComponent<T>();
        service.InitComponent(service);
        return service;
    }

    /// <summary>The online core on the same object; null when the object has none.</summary>
    protected OnlineCore? Core => _core;

    protected MessagePackHelper MessagePack => _msgpack ??= new MessagePackHelper();

    /// <summary>Makes this the world's instance and binds the core of the same object.</summary>
    protected virtual void InitComponent(T instance)
    {
        OnlineCore.World.Services[typeof(T)] = instance;
        _core = GetComponent<OnlineCore>();
        _msgpack = new MessagePackHelper();
    }

    protected override void Start()
    {
        if (!ReferenceEquals(Instance, this)) InitComponent((T)this);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) OnlineCore.World.Services.Remove(typeof(T));
    }

    /// <summary>"{Protocol}://{MetaApiHost}/api/{service}{path}", joined as given.</summary>
    protected static string MakeGameApiUrl(string service, string path) =>
        OnlineCore.Protocol + "://" + OnlineCore.MetaApiHost + "/api/" + service + path;

    /// <summary>"{scheme}://{FunctionsHost}/{Env}-{functionName}", the scheme from the settings.</summary>
    protected static string MakeFunctionUrl(string functionName) =>
        OnlineCore.Settings.FunctionScheme + "://" + OnlineCore.FunctionsHost + "/" + OnlineCore.Env + "-"
        + functionName;
}
