using Framework.Core;
using Online.Relay;
using QuorData;
using QuorData.Scripts;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Game;

namespace Online.Match;

public sealed partial class NetworkManager
{
    /// <summary>How far before this peer's end of regular time another peer's claimed win is still plausible.</summary>
    public static readonly TimeSpan EndTolerance = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Decides the result, in <c>INTRO</c> and <c>BATTLE</c> only: no side named gives the win by points (equal
    /// points to blue), or to the one team left. Both teams' models take their penalties and final points, the
    /// battle record its result and the timeline, and the state becomes <c>GAME_OVER</c>.
    /// </summary>
    public void GameOverRPC(TEAM_SIDE winSide)
    {
        if (BattleState is not (GAMESTATES.INTRO or GAMESTATES.BATTLE)) return;
        var gameplay = GameplayManager.Instance!;
        if (winSide == TEAM_SIDE.NONE) winSide = WinnerByPoints(gameplay.teams);
        var battle = User.Instance?.activeBattle;
        if (gameplay.GetTeamBySide(winSide) is { } winner)
        {
            TakeEndPoints(winner);
            bool local = battle != null && IsLocalWinner(battle, winner, winSide);
            battle?.ChangeBattleResult(local ? GameResult.VICTORY : GameResult.DEFEAT);
            winner.result = GameResult.VICTORY;
        }
        else
        {
            Log("no winning team found", true);
        }
        if (gameplay.GetTeamBySide(winSide.Opposite()) is { } loser)
        {
            loser.result = GameResult.DEFEAT;
            TakeEndPoints(loser);
        }
        else
        {
            Log("no losing team found", true);
        }
        if (battle != null) battle.timeLine = gameplay.timeLine;
        gameplay.GameState = GAMESTATES.GAME_OVER;
    }

    private static void TakeEndPoints(Team team)
    {
        if (team.opponentModel is not { } model) return;
        model.PenaltyPointsForDeath = team.PenaltyPointsForDeath;
        model.PenaltyPointsForTargetDestroyed = team.PenaltyPointsForTargetDestroyed;
        model.finalScore = team.GetHP();
    }

    // The record's own side decides; a team that never got a model (no record when it was made) goes by side.
    private bool IsLocalWinner(BattleModel battle, Team winner, TEAM_SIDE winSide) => winner.opponentModel != null
        ? ReferenceEquals(winner.opponentModel, battle.localPlayerOpponentModel)
        : winSide == localPlayerSide;

    /// <summary>Sets the active battle record's result.</summary>
    public void UpdateActiveBattleState(GameResult result)
    {
        if (User.Instance?.activeBattle is { } battle) battle.battleResult = result;
    }

    /// <summary>Files a ranked, offline or friendly battle in the history, then clears the active battle.</summary>
    public void EndBattle()
    {
        CancelTimeOut();
        localPlayerTeam = null;
        if (User.Instance is not { } player) return;
        if (player.activeBattle is { data.type: BattleType.NORMAL or BattleType.NORMAL_OFFLINE or BattleType.FRIENDLY }
            battle)
        {
            BattleHistoryManager.Instance?.RegisterBattleHistory(battle);
        }
        player.activeBattle = null;
    }

    /// <summary>
    /// "GameOverRPC" as it arrives: only from a member of the room. In a ranked battle a winner named by another
    /// peer counts only when that peer concedes or the win is plausible here; otherwise the local clock and
    /// points decide.
    /// </summary>
    internal void ReceiveGameOver(TEAM_SIDE winSide, RelayCallInfo info)
    {
        if (!IsRoomMember(info.senderActor))
        {
            Log("GameOverRPC from actor " + info.senderActor + ", not in the room, refused", true);
            return;
        }
        bool fromOther = info.senderActor != info.view.client.LocalActor;
        if (fromOther && winSide != TEAM_SIDE.NONE && IsRanked() && !IsPlausibleWin(winSide, info.senderActor))
        {
            Log("GameOverRPC naming " + winSide + " from actor " + info.senderActor + " ignored: not plausible here");
            return;
        }
        GameOverRPC(winSide);
    }

    /// <summary>"SpawnTeams" as it arrives: only from the room's master.</summary>
    internal void ReceiveSpawnTeams(RelayCallInfo info)
    {
        int master = relay is { OfflineMode: false } r ? r.CurrentRoom?.MasterActor ?? -1 : info.view.client.LocalActor;
        if (info.senderActor != master)
        {
            Log("SpawnTeams from actor " + info.senderActor + ", not the master, refused", true);
            return;
        }
        SpawnTeams();
    }

    private void OnPlayerLeftRoom(RelayPlayer player)
    {
        Log("OnPlayerLeftRoom " + player.NickName);
        if (opponent?.ActorNumber == player.ActorNumber) opponent = null;
        if (BattleState is GAMESTATES.BATTLE or GAMESTATES.INTRO)
            matchView?.RPC(MatchProtocol.GameOverRPC, TEAM_SIDE.NONE);
        StopWaitForPlayer();
    }

    private void OnLeftRoom()
    {
        Log("OnLeftRoom");
        StopWaitForPlayer();
        // Back from a room without the lobby: the menu waits in the lobby.
        if (relay is { OfflineMode: false, SessionState: RelayConnectionState.ConnectedReady } r
            && BattleState == GAMESTATES.LEVEL_IS_LOADED)
        {
            r.JoinLobby(MatchProtocol.LobbyName, MatchProtocol.LobbyType);
        }
    }

    /// <summary>With two teams the higher points win, blue on equal points; with one team left it wins.</summary>
    private static TEAM_SIDE WinnerByPoints(List<Team> teams)
    {
        var gameplay = GameplayManager.Instance!;
        var blue = gameplay.GetTeamBySide(TEAM_SIDE.BLUE);
        var red = gameplay.GetTeamBySide(TEAM_SIDE.RED);
        if (blue && red) return red!.GetHP() > blue!.GetHP() ? TEAM_SIDE.RED : TEAM_SIDE.BLUE;
        if (red) return TEAM_SIDE.RED;
        return teams.Count > 0 ? TEAM_SIDE.BLUE : TEAM_SIDE.NONE;
    }

    private bool IsRoomMember(int actor) => relay is { OfflineMode: false } r
        ? r.CurrentRoom?.Player(actor) != null
        : actor == (matchView?.client.LocalActor ?? RelayClient.OfflineActor);

    private static bool IsRanked() => User.Instance?.activeBattle?.data?.type == BattleType.NORMAL;

    /// <summary>The sender concedes (its own side loses), the loser is out of points here, or time is up.</summary>
    private static bool IsPlausibleWin(TEAM_SIDE winSide, int sender)
    {
        var gameplay = GameplayManager.Instance!;
        var loser = gameplay.GetTeamBySide(winSide.Opposite());
        var senderTeam = gameplay.teams.Find(t => t && t.GetComponent<NetworkView>()?.ownerActor == sender);
        if (senderTeam != null && senderTeam.side == winSide.Opposite()) return true;
        if (loser && loser!.GetHP() < 1) return true;
        return gameplay.endDate != default
            && WorldClock.Current.GetUtcNow().UtcDateTime + EndTolerance >= gameplay.endDate;
    }
}
