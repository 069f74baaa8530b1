using Online.Relay;

namespace Online.Match;

/// <summary>
/// The relay as the match manager sees it: one relay client that is either offline (a local room, every call run
/// in place, as a battle against the computer runs) or linked to a networked session. The session is optional: a
/// game without relay settings plays offline only. Callbacks are raised on the main thread, from the session's
/// service point of the frame or, offline, at once.
/// </summary>
public sealed partial class MatchRelay
{
    private readonly RelaySession? _session;
    private readonly string _appId;
    private readonly IReadOnlyList<string> _regions;
    private string? _regionOverride;
    private bool _answeredAsRelay;
    private bool _leaving;
    private bool _gaveUpTakenPort;

    /// <param name="client">The engine's relay client; it is moved between offline and the session.</param>
    /// <param name="session">The networked session, or none when the game has no relay to reach.</param>
    /// <param name="appId">The application id sent at connect.</param>
    /// <param name="regions">The configured region codes; a region number is an index in this list.</param>
    public MatchRelay(RelayClient client, RelaySession? session, string appId, IReadOnlyList<string> regions)
    {
        Client = client;
        _session = session;
        _appId = appId;
        _regions = regions;
        Events = session?.Events ?? new RelayEvents();
        if (session == null) return;
        session.Disconnected += OnSessionDisconnected;
        session.StateChanged += OnSessionState;
    }

    /// <summary>
    /// The relay the configured settings choose for this engine's client: a session to an external or embedded
    /// relay, or none when they say offline; the region numbers follow the configured region list.
    /// </summary>
    public static MatchRelay Open(RelayClient client, Zarn.Relay.RelaySettings settings) =>
        new(client, RelayHosting.Open(settings), settings.AppId, settings.Regions.Select(r => r.Code).ToList());

    public RelayClient Client { get; }

    /// <summary>The configured region codes, in order.</summary>
    public IReadOnlyList<string> Regions => _regions;

    /// <summary>
    /// Whether a networked relay can be reached at all; without one only offline mode exists. A session to a
    /// taken port where nothing answers as a relay is given up, and the game then runs offline.
    /// </summary>
    public bool IsNetworked => _session != null && !_gaveUpTakenPort;

    /// <summary>Whether the relay runs everything on this device.</summary>
    public bool OfflineMode { get; private set; }

    public RelayConnectionState SessionState => _session?.State ?? RelayConnectionState.Disconnected;

    /// <summary>Connected offline, or connected to a region of the networked relay.</summary>
    public bool IsConnected => OfflineMode
        || SessionState is not (RelayConnectionState.Disconnected or RelayConnectionState.Connecting
            or RelayConnectionState.Disconnecting);

    /// <summary>Connected to the region directory only, with no region chosen.</summary>
    public bool IsOnDirectoryOnly => !OfflineMode && SessionState == RelayConnectionState.ConnectedToDirectory;

    public bool InLobby => !OfflineMode && _session?.Lobby != null && SessionState == RelayConnectionState.InLobby;

    public bool IsJoiningRoom => !OfflineMode && SessionState == RelayConnectionState.JoiningRoom;

    /// <summary>The state as a readable text for logs.</summary>
    public string StateText => OfflineMode ? "offline" : _session?.StateText ?? "no relay";

    /// <summary>The stored best region; none makes the next connect measure the regions again.</summary>
    public string? PreferredRegion
    {
        get => _session?.PreferredRegion;
        set
        {
            if (_session != null) _session.PreferredRegion = value;
        }
    }

    /// <summary>The region this session is in, once chosen.</summary>
    public string? Region => _session?.Region;

    /// <summary>The player name other peers see in logs.</summary>
    public string NickName
    {
        get => _session?.NickName ?? _nickName;
        set
        {
            _nickName = value;
            if (_session != null) _session.NickName = value;
        }
    }

    private string _nickName = string.Empty;

    /// <summary>
    /// The relay's connection and room events: the networked session's own, into which offline mode raises its
    /// local room's too.
    /// </summary>
    public RelayEvents Events { get; }

    /// <summary>The connection dropped; held while the application is in the background.</summary>
    public event Action<string>? Disconnected;

    /// <summary>
    /// Connects to the networked relay with the game version; false when there is none, it is busy, or the
    /// connection was dropped in the background and the application is not back yet.
    /// </summary>
    public bool Connect(string gameVersion)
    {
        if (_session == null || !IsNetworked || OfflineMode || _droppedInBackground) return false;
        if (_session.State != RelayConnectionState.Disconnected) return false;
        Client.UseLink(_session);
        _session.Connect(_appId, gameVersion, _regionOverride);
        return true;
    }

    /// <summary>Disconnects; in offline mode this ends offline mode (and leaves its local room).</summary>
    public void Disconnect()
    {
        if (OfflineMode)
        {
            OfflineMode = false;
            LeaveOfflineRoom();
            return;
        }
        _session?.Disconnect();
    }

    /// <summary>
    /// Turns offline mode on: the relay client runs alone and reports the master server at once. Only while the
    /// networked session is not connected; false otherwise.
    /// </summary>
    public bool StartOfflineMode()
    {
        bool down = SessionState is RelayConnectionState.Disconnected or RelayConnectionState.Disconnecting;
        if (OfflineMode || !down) return false;
        OfflineMode = true;
        Client.UseLink(null);
        Events.RaiseConnectedToMaster();
        return true;
    }

    /// <summary>
    /// Overrides the best region with the configured region of that number for the next connects; false (and
    /// nothing changes) when the number names no configured region.
    /// </summary>
    public bool OverrideRegion(int region)
    {
        if (region < 0 || region >= _regions.Count) return false;
        _regionOverride = _regions[region];
        return true;
    }

    /// <summary>The number of the region this session is in, or -1.</summary>
    public int RegionNumber => Region is { } code ? IndexOf(code) : -1;

    /// <summary>
    /// Does the session's network work while the relay client does not (offline, or before a connect), so a
    /// disconnect started there still completes; and drops the connection kept too long in the background.
    /// Called once per frame.
    /// </summary>
    public void Service(float elapsedSeconds)
    {
        KeepAliveTick(elapsedSeconds);
        if (_session != null && Client.IsOffline && _session.State != RelayConnectionState.Disconnected)
            _session.Service(elapsedSeconds);
    }

    private int IndexOf(string code)
    {
        for (int i = 0; i < _regions.Count; i++)
        {
            if (_regions[i] == code) return i;
        }
        return -1;
    }

    private void OnSessionState(RelayConnectionState state)
    {
        // A drop this game asked for says nothing of what holds the port.
        if (state == RelayConnectionState.Connecting) _leaving = false;
        else if (state == RelayConnectionState.Disconnecting) _leaving = true;
        else if (state != RelayConnectionState.Disconnected) _answeredAsRelay = true;
    }
}
