using Zarn.Battle.Flow;

namespace Zarn.Social;

/// <summary>A chat channel. Least form: accepting a duel request that another player posted in it.</summary>
public sealed class ChannelModel
{
    /// <summary>The battle record every accepted duel request starts.</summary>
    public const string DuelBattleId = "Friendly_Duel";

    /// <summary>True while the local player's own duel request is open.</summary>
    public bool searchingForDuel { get; set; }

    /// <summary>
    /// Accepts requestingUser's duel request: none for an empty requester; otherwise the local player's own
    /// request closes and the friendly duel starts in the request's room. False when nothing started.
    /// </summary>
    public bool AcceptDuelRequestFromUser(string? requestingUser, string? roomId)
    {
        if (string.IsNullOrEmpty(requestingUser)) return false;
        searchingForDuel = false;
        // Always the duel's own record, in a named room: a request cannot start a ranked search or another battle,
        // and a missing room is refused rather than sent to random matchmaking.
        return BattleMatch.Current.StartBattle(DuelBattleId, roomId ?? string.Empty);
    }
}
