using System.Collections;
using Online.Relay;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Online.Match;

public sealed partial class NetworkManager
{
    private void OnJoinedRoom()
    {
        Log("OnJoinedRoom");
        RegisterObjectiveViews();
        var r = relay!;
        if (r.OfflineMode)
        {
            SetUpOfflineBattle();
            return;
        }
        if (matchmakingIsCancelling)
        {
            Log("Leaving room because we can, nbr of players: " + r.CurrentRoom!.PlayerCount + ", master: "
                + r.IsMasterClient);
            r.SetRoomFlags(false, false);
            r.LeaveRoom();
            return;
        }
        if (!r.IsMasterClient) opponent = r.MasterPlayer;
    }

    private void OnPlayerEnteredRoom(RelayPlayer player)
    {
        Log("OnPlayerEnteredRoom " + player.NickName);
        if (relay!.IsMasterClient) relay.SetRoomFlags(false, false);
        opponent = player;
        if (waitForPlayersRoutine != null)
        {
            Framework.Core.Log.Error(LogID + "IWaitForTeamProperty was already ticking");
            return;
        }
        waitForPlayersRoutine = Host.Run(IWaitForTeamProperty());
    }

    /// <summary>
    /// The local side from the room's "TeamIndexes" at the local player's index, told to the other peer as
    /// "TeamSide". The offline room has no "TeamIndexes": the side its set-up gave stays.
    /// </summary>
    public void OnRoomIndexingChanged()
    {
        Log("OnRoomIndexingChanged");
        if (relay?.LocalPlayer is not { } local || local.RoomIndex == -1)
        {
            Log("Room index not yet assigned for local player");
            return;
        }
        if (relay.CurrentRoom?.CustomProperties.GetValueOrDefault(teamIndexesPropName) is not int[] indexes
            || local.RoomIndex < 0 || local.RoomIndex >= indexes.Length)
        {
            Log("no team indexes in this room; the side stays " + localPlayerSide);
            return;
        }
        localPlayerSide = (TEAM_SIDE)indexes[local.RoomIndex];
        relay.SetLocalPlayerProperties(new Dictionary<string, object?> { [teamSidePropName] = (int)localPlayerSide });
    }

    /// <summary>Creates the local peer's team; the friendly duel sends the tournament level.</summary>
    public void SpawnTeams()
    {
        GameplayManager.Instance?.ToggleBackground(true);
        var user = User.Instance;
        bool friendly = user?.activeBattle?.data?.type == QuorData.BattleType.FRIENDLY;
        int level = friendly ? user!.GetTournamentUserLevel() : user?.level ?? 0;
        var data = TeamCreationData.Online(localPlayerSide, user?.userName ?? nick, user?.trophies ?? 0, level,
            user?.GetCountryIsoCode() ?? string.Empty, ClubManager.Instance.iconDefinition);
        CreateTeam(data);
        spawnPending = true;
    }

    /// <summary>
    /// Once both teams have a player unit (offline, a side whose spawn cheat is 0 counts too): offline the intro
    /// starts; online this peer says "Ready" and waits for the opponent's.
    /// </summary>
    public void CheckIfAllPlayersAreSpawned()
    {
        if (BattleState is GAMESTATES.START or GAMESTATES.BATTLE or GAMESTATES.INTRO) return;
        if (!AllTeamsSpawned(log: true)) return;
        spawnPending = false;
        if (relay?.OfflineMode != false)
        {
            SetBattleState(GAMESTATES.INTRO);
            return;
        }
        if (waitForPlayersRoutine != null) return;
        Log("set ready");
        relay.SetLocalPlayerProperties(new Dictionary<string, object?> { [readyPropName] = true });
        waitForPlayersRoutine = Host.Run(IWaitForReadyProperty());
    }

    /// <summary>Stops the wait for the opponent's side or readiness, when one runs.</summary>
    public void StopWaitForPlayer()
    {
        if (waitForPlayersRoutine == null) return;
        Host.Stop(waitForPlayersRoutine);
        Log("waitForPlayersRoutine was interrupted");
        waitForPlayersRoutine = null;
    }

    /// <summary>Set while a battle's teams are being made, until both count as spawned.</summary>
    internal bool spawnPending { get; set; }

    bool IBattleMatch.spawnPending => spawnPending;

    bool IBattleMatch.IsOffline => relay?.OfflineMode == true;

    /// <summary>
    /// Each frame while teams are being made: the spawn check runs once both teams count, so the intro does not
    /// wait on which unit starts last.
    /// </summary>
    internal void CheckSpawnedWhileSettingUp()
    {
        if (spawnPending && AllTeamsSpawned(log: false)) CheckIfAllPlayersAreSpawned();
    }

    private bool AllTeamsSpawned(bool log)
    {
        var teams = GameplayManager.Instance?.teams;
        if (teams is not { Count: 2 })
        {
            if (log) Log("other team not spawned yet");
            return false;
        }
        bool all = true;
        foreach (Team team in teams)
        {
            if (HasSpawned(team)) continue;
            all = false;
            if (log) Log("team " + team.userName + " hasn't fully spawned yet");
        }
        return all;
    }

    private bool HasSpawned(Team team)
    {
        if (team.players.Count > 0 || team.units.Count > 0) return true;
        if (relay?.OfflineMode != true) return false;
        var cheats = Zarn.Debug.Options.Cheats;
        return (team.side == TEAM_SIDE.RED ? cheats.redPlayersToSpawn : cheats.bluePlayersToSpawn) == 0;
    }

    private IEnumerator IWaitForTeamProperty()
    {
        yield return null;
        var poll = new WaitForSecondsRealtime(PollSeconds);
        while (true)
        {
            if (opponent == null) yield break;
            yield return poll;
            // The master looks only at the opponent's side, never at its own.
            if (opponent?.CustomProperties.ContainsKey(teamSidePropName) == true)
            {
                waitForPlayersRoutine = null;
                matchView?.RPC(MatchProtocol.SpawnTeams);
                yield break;
            }
        }
    }

    private IEnumerator IWaitForReadyProperty()
    {
        yield return null;
        if (opponent == null)
        {
            Log("opponent is null !1!!");
            yield return null;
        }
        else
        {
            var poll = new WaitForSecondsRealtime(PollSeconds);
            while (opponent != null && !opponent.CustomProperties.ContainsKey(readyPropName)) yield return poll;
        }
        if (waitForPlayersRoutine != null) SetBattleState(GAMESTATES.INTRO);
        waitForPlayersRoutine = null;
    }

    private void CreateTeam(TeamCreationData data) =>
        relay!.Client.Instantiate(MatchProtocol.TeamObject, Vector3.zero, Quaternion.identity, 0, data.ToData());

    private static void SetBattleState(GAMESTATES state)
    {
        if (GameplayManager.Instance is { } gameplay) gameplay.GameState = state;
    }
}
