using System.Collections;
using Framework.QuorScript;
using Online.Relay;
using QuorData;
using QuorData.Scripts;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Game;
using Zarn.UI;

namespace Online.Match;

public sealed partial class NetworkManager
{
    /// <summary>
    /// Starts the battle of that record: a new battle record becomes the player's active battle, the opponent's
    /// scripts run, and the record's type picks the join. False when no record has that ID, the type has no join,
    /// the join is refused, or a named room is asked for a battle that is not a friendly duel.
    /// </summary>
    public bool StartBattle(string refId, string? roomName)
    {
        Log("StartBattle");
        var battle = BattleDataManager.Instance?.Get(refId);
        if (battle == null) return false;
        if (roomName != null && !IsDuelRequest(battle, roomName)) return false;
        startedBattles.Add((refId, roomName));
        opponent = null;
        if (GameplayManager.Instance is { } gameplay)
            gameplay.useThirdPersonCamera = !(User.Instance?.defaultViewIsFPS ?? false);
        matchmakingIsCancelling = false;
        CancelTimeOut();
        // The deck script sizes the opponent's deck to the trophies the opponent script gives the battle.
        if (User.Instance is { } player) player.activeBattle = new BattleModel(battle);
        if (battle.opponent is { } opponentData && !string.IsNullOrEmpty(opponentData.generateOpponentScript))
        {
            ScriptUtils.Execute(opponentData.generateOpponentScript, opponentData);
            if (opponentData.deckData is { } deck) ScriptUtils.Execute(deck.GenerateDeckScript, deck);
        }
        bool joined = battle.type switch
        {
            BattleType.TUTORIAL or BattleType.TRAINING or BattleType.NORMAL_OFFLINE => JoinOffline(),
            BattleType.NORMAL => JoinOnline(string.Empty),
            BattleType.FRIENDLY => JoinOnline(roomName ?? string.Empty),
            _ => false,
        };
        if (!joined) return false;
        ScriptUtils.ExecuteWithProgram(battle.onMatchMakingStartedScript);
        return true;
    }

    /// <summary>
    /// A random room with the matchmaking filters when no name is given, else the named room, invisible. Only in
    /// <c>LEVEL_IS_LOADED</c> and from the lobby.
    /// </summary>
    public bool JoinOnline(string roomName)
    {
        Log("JoinOnline" + roomName);
        if (BattleState != GAMESTATES.LEVEL_IS_LOADED || relay is not { InLobby: true } r) return false;
        if (roomName.Length == 0)
        {
            var filled = FillMatchmakingFilters();
            // The room must give each peer a side, whatever the settings' script put in the options.
            filled.roomOptions.customProperties.TryAdd(teamIndexesPropName,
                GetDefaultRoomOptions().customProperties[teamIndexesPropName]);
            return r.JoinRandomRoom(filled.roomOptions.customProperties, MatchProtocol.MaxPlayers, filled.filters);
        }
        return r.JoinOrCreateRoom(roomName, ToRelay(GetDefaultRoomOptions(), visible: false));
    }

    /// <summary>At most 2 players, and the sides by room index: {a, 1 − a} for a random a in {0, 1}.</summary>
    public RoomOptions GetDefaultRoomOptions()
    {
        int a = Vexel.Random.Range(0, 2);
        var options = new RoomOptions();
        options.customProperties[teamIndexesPropName] = new[] { a, 1 - a };
        return options;
    }

    /// <summary>Switches the relay to offline mode, which enters a local room at once; refused if already.</summary>
    public bool JoinOffline()
    {
        MainMenuCalls.Blink("FFFFFF", 0.6f);
        if (EnsureRelay() is not { } r) return false;
        if (r.OfflineMode)
        {
            Log("offline mode already true, please fix");
            return false;
        }
        Log("JoinOffline");
        // A connection still being made is dropped too: an offline battle never waits on the relay.
        if (r.IsConnected || r.SessionState == RelayConnectionState.Connecting) r.Disconnect();
        return r.StartOfflineMode();
    }

    /// <summary>
    /// The seconds a search waits in place of what the battle asks; null keeps the battle's. A run set up to meet
    /// another game's search sets it, since that game's start-up may take longer than the wait on a loaded machine.
    /// </summary>
    public static float? SearchWaitSeconds { get; set; }

    /// <summary>Starts the matchmaking time-out on real seconds, unless one already runs.</summary>
    public void StartTimeOut(float seconds)
    {
        if (timeOutRoutine != null) return;
        seconds = SearchWaitSeconds ?? seconds;
        Log("StartTimeOut " + seconds + "s");
        runningTimeOut = seconds;
        timeOutRoutine = Host.Run(ITimeoutTick(seconds));
    }

    public void CancelTimeOut()
    {
        if (timeOutRoutine == null) return;
        Log("CanceledTimeOut");
        Host.Stop(timeOutRoutine);
        timeOutRoutine = null;
        runningTimeOut = null;
    }

    /// <summary>
    /// Cancels the search, unless a cancel runs already or the room is full (the match then goes on); the room is
    /// left and the battle's cancel script runs with the reason.
    /// </summary>
    public void CancelMatchMaking(MatchMakingCancelReason reason)
    {
        if (matchmakingIsCancelling)
        {
            Log("MM already canceled, reason " + reason);
            return;
        }
        if (relay?.CurrentRoom is { PlayerCount: >= 2 })
        {
            Log("Too late to cancel MM, reason " + reason);
            return;
        }
        matchmakingIsCancelling = true;
        CancelTimeOut();
        if (cancelMMRoutine != null)
        {
            Log("cancelMMRoutine already triggered, please fix");
            return;
        }
        cancelMMRoutine = Host.Run(ICancelMatchMaking(reason));
    }

    /// <summary>Renames the player on the relay and in the preferences; ignored during a battle.</summary>
    public void OnSetName(string name)
    {
        if (BattleState == GAMESTATES.BATTLE) return;
        nick = name;
        if (relay != null) relay.NickName = name + "_" + Vexel.Random.Range(1000, 10000);
        Preferences.SetString(nicknameKey, name);
    }

    private IEnumerator ITimeoutTick(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        if (timeOutRoutine != null)
        {
            // Cleared first: the cancel stops the time-out, and this routine is the one running.
            timeOutRoutine = null;
            runningTimeOut = null;
            CancelMatchMaking(MatchMakingCancelReason.TIME_OUT);
        }
    }

    private IEnumerator ICancelMatchMaking(MatchMakingCancelReason reason)
    {
        yield return null;
        Log("CancelMatchMaking, reason " + reason);
        if (relay?.InRoom == true) relay.LeaveRoom();
        while (relay?.InRoom == true) yield return null;
        Log("Matchmaking canceled");
        if (User.Instance?.activeBattle?.data?.onMatchMakingCancelScript is { Length: > 0 } script)
            ScriptUtils.Execute(script, reason);
        cancelMMRoutine = null;
    }

    /// <summary>
    /// The relay, attaching this engine's relay client offline-only when none was attached: a game without relay
    /// settings still plays against the computer.
    /// </summary>
    private MatchRelay? EnsureRelay()
    {
        if (relay != null || Engine.Current == null) return relay;
        var client = RelayClient.Instance ?? RelayClient.StartOffline(string.Empty);
        Zarn.Battle.Content.BattleTemplates.RegisterRelayTemplates(client);
        var offlineOnly = new MatchRelay(client, null, string.Empty, []);
        Attach(offlineOnly, Application.isEditor, Framework.Core.AppVersion.IsMaster);
        return relay;
    }

    private static RelayRoomOptions ToRelay(RoomOptions options, bool visible) => new()
    {
        MaxPlayers = MatchProtocol.MaxPlayers, IsVisible = visible,
        CustomProperties = options.customProperties, PropertiesShownInLobby = options.propertiesShownInLobby,
    };
}
