using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Trophies of the second arena: losses held to 15.</summary>
[QuorScriptClass]
public static class Data_ArenaData_arena2_ComputeTrophiesVariationScript
{
    public static int runScript(bool isVictory, IOpponentModel player, IOpponentModel opponent) =>
        isVictory
            ? TrophyVariation.Standard(player, opponent)
            : TrophyVariation.Compute(player, opponent, 30f, 5, 15);
}
