using QuorData;
using Zarn.Platform;

namespace Zarn.Game;

public sealed partial class BattleModel
{
    /// <summary>"Battle_Started": the type, the local side's cards and level; bare without battle data.</summary>
    public void LogStart()
    {
        if (data == null)
        {
            TrackingManager.LogEvent("Battle_Started");
            return;
        }
        var properties = new Dictionary<string, object?> { ["type"] = data.type.ToString() };
        AddCards(properties, "pCard", localPlayerOpponentModel);
        properties["userLevel"] = localPlayerOpponentModel?.userLevel ?? 0;
        TrackingManager.LogEvent("Battle_Started", properties);
    }

    /// <summary>"Battle_Ended": the type, both sides' cards and the opponent's level; bare without battle
    /// data.</summary>
    public void LogEnd()
    {
        if (data == null)
        {
            TrackingManager.LogEvent("Battle_Ended");
            return;
        }
        var properties = new Dictionary<string, object?> { ["type"] = data.type.ToString() };
        AddCards(properties, "pCard", localPlayerOpponentModel);
        AddCards(properties, "oCard", opponent);
        properties["opponentLevel"] = opponent?.userLevel ?? 0;
        TrackingManager.LogEvent("Battle_Ended", properties);
    }

    // Numbered from 1 in card order; a card without a unit is left out but keeps its number.
    private static void AddCards(Dictionary<string, object?> properties, string prefix, OpponentModel? side)
    {
        if (side?.cards is not { } cards) return;
        for (int i = 0; i < cards.Count; i++)
        {
            if (cards[i].unit?.RefID is not { Length: > 0 } id) continue;
            properties[prefix + (i + 1)] = id + "_" + cards[i].level;
        }
    }
}
