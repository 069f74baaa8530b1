using Framework.Core;
using Online.Relay;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;

namespace Online.Match;

/// <summary>
/// The match manager, the one part of the game that talks to the relay: it starts a battle by its data id (a
/// random online room, a named room for a friendly duel, or an offline battle against the computer), falls back
/// to an offline battle when a search finds nobody, gives each peer its side, runs the spawn and ready handshakes
/// into the intro, decides the result when "GameOverRPC" arrives and keeps the connection alive between battles.
/// One per world; its step routines run on a host object it creates in the current engine. Main thread only.
/// </summary>
public sealed partial class NetworkManager : IBattleMatch
{
    public const string LogID = "<color=white>[Network]</color>: ";
    public const string teamIndexesPropName = MatchProtocol.TeamIndexesKey;
    public const string teamSidePropName = MatchProtocol.TeamSideKey;
    public const string readyPropName = MatchProtocol.ReadyKey;
    public const string redoPingKey = "redoPingKey";
    public const string nicknameKey = "nickname";

    /// <summary>The fixed scene view id of the manager's own networked view.</summary>
    public const int MatchViewId = 1;

    /// <summary>How long the relay connection is kept while the application is in the background, in real seconds.
    /// </summary>
    public const float KeepAliveInBackgroundSeconds = 10f;

    /// <summary>How often the waits for the opponent look again, in real seconds.</summary>
    public const float PollSeconds = 0.1f;

    private static readonly WorldLocal<NetworkManager> _instances = new(static () => new NetworkManager());

    private NetworkManagerHost? _host;

    public static NetworkManager Instance => _instances.Value;

    /// <summary>The relay this manager talks to; none until <see cref="Attach"/>, when every join is refused.</summary>
    public MatchRelay? relay { get; private set; }

    public bool matchmakingIsCancelling { get; private set; }

    /// <summary>The local player's team side.</summary>
    public TEAM_SIDE localPlayerSide { get; set; }

    /// <summary>The side the player takes in a battle against the computer, which takes the other; blue as shipped.
    /// A fairness check fights the same battle from red.</summary>
    public TEAM_SIDE offlinePlayerSide { get; set; } = TEAM_SIDE.BLUE;

    /// <summary>The local player's team; none outside a battle.</summary>
    public Team? localPlayerTeam { get; set; }

    public int pingCheckLimit { get; set; } = 3;

    /// <summary>The player's relay nickname.</summary>
    public string nick { get; private set; } = string.Empty;

    /// <summary>The game version sent at connect: "1", with "Prod" appended in production builds.</summary>
    public string onlineVersion { get; private set; } = MatchProtocol.GameVersion;

    public bool logging { get; set; } = true;

    public Coroutine? waitForPlayersRoutine { get; private set; }
    public Coroutine? timeOutRoutine { get; private set; }
    public Coroutine? cancelMMRoutine { get; private set; }
    public Coroutine? waitAndReconnectRoutine { get; private set; }

    /// <summary>The matchmaking cancel button, or none.</summary>
    public QuorData.Scripts.IScriptWindowElement? cancelButton { get; set; }

    /// <summary>The other player of the room, or none.</summary>
    public RelayPlayer? opponent { get; private set; }

    /// <summary>The computer opponent's deck in an offline battle.</summary>
    public List<QuorData.CardData> offlineOpponentCards { get; } = new();

    /// <summary>Receives every logged message, as the log-file writer; none when the scene has none.</summary>
    public Action<string>? logManager { get; set; }

    /// <summary>
    /// The manager's networked view, on which "GameOverRPC" and "SpawnTeams" travel in the relay's order; set by
    /// <see cref="Attach"/>, or by a host that builds its own.
    /// </summary>
    public NetworkView? matchView { get; set; }

    /// <summary>Whether the relay client is in its lobby, where ranked battles are matched.</summary>
    public bool isInLobby => relay?.InLobby == true;

    /// <summary>The seconds of the matchmaking time-out that runs, or none.</summary>
    public float? runningTimeOut { get; private set; }

    /// <summary>Every battle start asked for in this world, in order: the battle ID and the room name.</summary>
    public List<(string RefId, string? RoomName)> startedBattles { get; } = new();

    /// <summary>
    /// Binds the manager to its relay and runs its creation: the background keep-alive, the version, the side, the nickname, the relay name,
    /// the battle-state subscription and the region re-measure rule, then the network check. Once per world.
    /// </summary>
    /// <param name="isEditor">Inside the editor the relay name gets a random suffix and regions are kept.</param>
    /// <param name="isProductionBuild">Production builds connect with "1Prod".</param>
    public void Attach(MatchRelay matchRelay, bool isEditor, bool isProductionBuild)
    {
        if (relay != null) throw new InvalidOperationException("The match manager is already attached.");
        relay = matchRelay;
        matchRelay.KeepAliveInBackground = KeepAliveInBackgroundSeconds;
        onlineVersion = MatchProtocol.ConnectVersion(isProductionBuild);
        localPlayerSide = TEAM_SIDE.NONE;
        nick = Preferences.HasKey(nicknameKey) ? Preferences.GetString(nicknameKey) : DrawNickname();
        matchRelay.NickName = isEditor ? nick + "_" + Vexel.Random.Range(1000, 10000) : nick;
        GameplayManager.onGameStateChanged += OnGameStateChanged;
        if (!isEditor) CountLaunchForRegion();
        SubscribeRelay(matchRelay);
        var host = Host;
        matchView = host.View;
        matchView.defaultTarget = RelayTarget.AllViaServer;
        matchRelay.Client.RegisterSceneView(matchView, MatchViewId);
        matchRelay.Client.RegisterTemplate(MatchProtocol.TeamObject, static go =>
        {
            go.AddComponent<Team>();
            // On the template, so the team's view observes its projectile stream from the start.
            go.AddComponent<Zarn.Battle.Combat.ProjectileManager>();
        });
        host.Run(ICheckNetwork());
        // Attached after the arena announced itself: connect as that announcement would have.
        if (BattleState == GAMESTATES.LEVEL_IS_LOADED) OnGameStateChanged(GAMESTATES.LEVEL_IS_LOADED);
    }

    /// <summary>When <see cref="logging"/> is set: the engine log (error or warning) and the log-file writer.</summary>
    public void Log(string msg, bool error = false)
    {
        if (!logging) return;
        if (error) Framework.Core.Log.Error(LogID + msg);
        else Framework.Core.Log.Warning(LogID + msg);
        logManager?.Invoke(msg);
    }

    private NetworkManagerHost Host
    {
        get
        {
            if (_host) return _host!;
            var go = new GameObject("NetworkManager");
            EngineObject.DontDestroyOnLoad(go);
            go.AddComponent<NetworkView>();
            _host = go.AddComponent<NetworkManagerHost>();
            _host.manager = this;
            return _host;
        }
    }

    private static string DrawNickname()
    {
        string drawn = Vexel.Random.Range(100000, 1000000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Preferences.SetString(nicknameKey, drawn);
        return drawn;
    }

    /// <summary>The stored best region is measured again on the fourth launch and every third one after.</summary>
    private void CountLaunchForRegion()
    {
        int next = 1;
        if (Preferences.HasKey(redoPingKey))
        {
            int value = Preferences.GetInt(redoPingKey);
            if (value < pingCheckLimit) next = value + 1;
            else relay!.PreferredRegion = null;
        }
        Preferences.SetInt(redoPingKey, next);
    }

    private void OnGameStateChanged(GAMESTATES state)
    {
        if (state == GAMESTATES.GAME_OVER) StopWaitForPlayer();
        if (state != GAMESTATES.LEVEL_IS_LOADED || relay is not { } r) return;
        // The menu always waits in the lobby: leave offline mode or the room, then connect afresh.
        if (r.OfflineMode) r.Disconnect();
        else if (r.InRoom) r.LeaveRoom();
        r.Connect(onlineVersion);
    }

    private static GAMESTATES BattleState => GameplayManager.Instance?.GameState ?? GAMESTATES.AWAKE;
}
