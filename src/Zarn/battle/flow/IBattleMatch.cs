using Online.Relay;
using QuorData;
using QuorData.Scripts;

namespace Zarn.Battle.Flow;

/// <summary>
/// The match a battle is played in, as the battle and the features beside it see it: the local side and team, the
/// match's own networked view, the computer's cards, the spawn handshake, and starting, leaving or cancelling a
/// match. The online layer's match manager is it (<see cref="BattleMatch"/>). Main thread only.
/// </summary>
public interface IBattleMatch
{
    TEAM_SIDE localPlayerSide { get; }

    /// <summary>The local player's team; none outside a battle.</summary>
    Team? localPlayerTeam { get; set; }

    /// <summary>The match's networked view, on which "GameOverRPC" travels; none before the match is attached.</summary>
    NetworkView? matchView { get; }

    /// <summary>The computer opponent's deck in an offline battle.</summary>
    List<CardData> offlineOpponentCards { get; }

    /// <summary>Whether the battle's teams are still being made.</summary>
    bool spawnPending { get; }

    /// <summary>Whether the relay plays this match on this device alone (a battle against the computer).</summary>
    bool IsOffline { get; }

    /// <summary>Moves the match on once every side has a unit.</summary>
    void CheckIfAllPlayersAreSpawned();

    void EndBattle();

    /// <summary>Starts the battle of that record: in the named room, or a search for a random one.</summary>
    bool StartBattle(string refId, string? roomName);

    /// <summary>Moves to the region of that number, then joins the named room there for that battle.</summary>
    void ChangeRegionAndJoinCustomRoom(int region, string battleRefID, string roomID);

    void CancelMatchMaking(MatchMakingCancelReason reason);

    /// <summary>The number of the relay region the client is in; -1 while it is in none.</summary>
    int CurrentRegionNumber();
}
