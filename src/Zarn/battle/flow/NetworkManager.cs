using Framework.Core;
using Framework.QuorScript;
using QuorData;
using Zarn.Game;

namespace Zarn.Battle.Flow;

/// <summary>
/// The online match: battle start, matchmaking time-out and filters. Least form: it runs the records' battle
/// scripts and keeps what it was asked; rooms, the relay and the real-time time-out come with the battle flow.
/// </summary>
public sealed partial class NetworkManager
{
    private static readonly WorldLocal<NetworkManager> _instances = new(static () => new NetworkManager());

    public static NetworkManager Instance => _instances.Value;

    /// <summary>The local player's team side.</summary>
    public TEAM_SIDE localPlayerSide { get; set; }

    /// <summary>The local player's team; none outside a battle.</summary>
    public Team? localPlayerTeam { get; set; }

    /// <summary>The computer opponent's deck in an offline battle.</summary>
    public List<QuorData.CardData> offlineOpponentCards { get; } = new();

    /// <summary>The match's networked object, on which end-of-game calls go; none outside a match.</summary>
    public Online.Relay.NetworkView? matchView { get; set; }

    /// <summary>Whether the relay client is in its lobby, where ranked battles are matched.</summary>
    public bool isInLobby { get; set; }

    /// <summary>The matchmaking cancel button, or none.</summary>
    public QuorData.Scripts.IScriptWindowElement? cancelButton { get; set; }

    /// <summary>The seconds of the matchmaking time-out that runs, or none.</summary>
    public float? runningTimeOut { get; private set; }

    /// <summary>Every battle start asked for, in order: the battle ID and the room name.</summary>
    public List<(string RefId, string? RoomName)> startedBattles { get; } = new();

    /// <summary>Starts the matchmaking time-out, unless one already runs.</summary>
    public void StartTimeOut(float time)
    {
        if (runningTimeOut != null) return;
        Log.Trace("StartTimeOut " + time + "s");
        runningTimeOut = time;
    }

    public void StopTimeOut() => runningTimeOut = null;

    /// <summary>
    /// Cancels the search of the active battle: the time-out stops and the battle's cancel script runs with
    /// the reason. Least form: the room is left by the match issue.
    /// </summary>
    public void CancelMatchMaking(MatchMakingCancelReason reason)
    {
        StopTimeOut();
        if (User.Instance?.activeBattle?.data?.onMatchMakingCancelScript is { Length: > 0 } script)
        {
            ScriptUtils.Execute(script, reason);
        }
    }

    /// <summary>
    /// Ends the battle after its results. Least form: the time-out stops, the local team is forgotten and the
    /// player's active battle is cleared; the match issue files it and leaves the room.
    /// </summary>
    public void EndBattle()
    {
        StopTimeOut();
        localPlayerTeam = null;
        if (User.Instance is { } player) player.activeBattle = null;
    }

    /// <summary>
    /// Starts the battle of that record: makes it the player's active battle, runs its opponent's generation
    /// script, then that opponent deck's script, then the matchmaking-started script. False when no battle
    /// record has that ID.
    /// </summary>
    public bool StartBattle(string refId, string? roomName)
    {
        var battle = BattleDataManager.Instance?.Get(refId);
        if (battle == null) return false;
        startedBattles.Add((refId, roomName));
        // The deck script sizes the opponent's deck to the trophies the opponent script gives the battle.
        if (User.Instance is { } player) player.activeBattle = new BattleModel(battle);
        var opponent = battle.opponent;
        if (opponent != null)
        {
            ScriptUtils.Execute(opponent.generateOpponentScript, opponent);
            var deck = opponent.deckData;
            if (deck != null) ScriptUtils.Execute(deck.GenerateDeckScript, deck);
        }
        ScriptUtils.ExecuteWithProgram(battle.onMatchMakingStartedScript);
        return true;
    }
}
