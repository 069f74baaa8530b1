using Framework.Core;
using Vexel;

namespace Online.Relay;

/// <summary>
/// The one entry to the relay service on an engine: networked objects, remote calls and the state exchange.
/// Offline there is one local actor and everything runs in place; connected, a link carries the same messages
/// to the other peers, drained once per frame in this component's update.
/// </summary>
public sealed partial class RelayClient : Behaviour
{
    /// <summary>The actor of an offline peer.</summary>
    public const int OfflineActor = 1;

    private static readonly EngineLocal<RelayClient> Clients = new();

    private readonly Dictionary<string, Action<GameObject>> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<int, NetworkView> _views = new();
    private readonly List<NetworkView> _viewOrder = new();
    private readonly RelayStream _stream = new();
    private IRelayLink? _link;
    private int _lastViewNumber;
    private float _sendRateHz = 10f;
    private float _sinceLastSend;

    /// <summary>The current engine's relay client, or none before one was started.</summary>
    public static RelayClient? Instance => Clients.Value;

    public bool IsOffline => _link == null;

    public int LocalActor => _link?.LocalActor ?? OfflineActor;

    /// <summary>The local user's id; projectile ids start with it.</summary>
    public string UserId { get; set; } = string.Empty;

    /// <summary>State exchanges per second (10 unless set), kept within 10–20.</summary>
    public float SendRateHz
    {
        get => _sendRateHz;
        set => _sendRateHz = Math.Clamp(value, 10f, 20f);
    }

    /// <summary>Starts this engine's client offline: one local actor.</summary>
    public static RelayClient StartOffline(string userId) => Start(null, userId);

    /// <summary>Starts this engine's client on a link to the other peers.</summary>
    public static RelayClient Connect(IRelayLink link, string userId) => Start(link, userId);

    private static RelayClient Start(IRelayLink? link, string userId)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        if (Clients.Get(engine) != null) throw new InvalidOperationException("This engine already has a relay.");
        var host = new GameObject("RelayClient");
        DontDestroyOnLoad(host);
        var client = host.AddComponent<RelayClient>();
        client._link = link;
        client.UserId = userId;
        Clients.Set(engine, client);
        return client;
    }

    /// <summary>
    /// Moves this client between offline (no link: one local actor, every call in place) and a link to the other
    /// peers, as the match manager switches the relay's modes. Views already bound stay bound.
    /// </summary>
    public void UseLink(IRelayLink? link) => _link = link;

    /// <summary>Adds a template that <see cref="Instantiate"/> may create by name on every peer.</summary>
    public void RegisterTemplate(string name, Action<GameObject> build) => _templates[name] = build;

    /// <summary>The view with that id, or none.</summary>
    public NetworkView? GetView(int viewId) => _views.GetValueOrDefault(viewId);

    protected override void Update()
    {
        if (_link == null) return;
        _link.Service(Time.unscaledDeltaTime);
        while (_link.TryReceiveNext(out var message, out var state))
        {
            if (message != null) Deliver(message);
            else DeliverState(state);
        }
        _sinceLastSend += Time.deltaTime;
        if (_sinceLastSend < 1f / _sendRateHz) return;
        _sinceLastSend = 0f;
        SendStates();
    }

    protected override void OnDestroy()
    {
        if (Clients.Get(Engine) == this) Clients.Set(Engine, null);
    }

    internal void Rekey(NetworkView view, int id)
    {
        Forget(view);
        _views[id] = view;
        _viewOrder.Add(view);
    }

    internal void Forget(NetworkView view)
    {
        if (_views.TryGetValue(view.viewID, out var known) && known == view)
        {
            _views.Remove(view.viewID);
            _viewOrder.Remove(view);
        }
    }
}
