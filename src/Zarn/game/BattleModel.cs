using QuorData;
using QuorData.Scripts;

namespace Zarn.Game;

/// <summary>The player's battle in progress, in its least form: its record and the outcome the AI steers to.</summary>
public sealed class BattleModel : IBattleModel
{
    public BattleModel(BattleData data)
    {
        this.data = data;
    }

    public BattleData? data { get; set; }

    public GameResult agr { get; set; }
}
