using Zarn.Battle.Flow;

namespace Zarn.Social;

/// <summary>A chat channel. Least form: accepting a duel request that another player posted in it.</summary>
public sealed class ChannelModel
{
    /// <summary>Starts the duel's battle in its room; false when the battle could not start.</summary>
    public bool AcceptDuelRequestFromUser(string battleId, string roomName) =>
        BattleMatch.Current.StartBattle(battleId, roomName);
}
