using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Trophies of the first arena: no loss below 51 trophies, small losses above.</summary>
[QuorScriptClass]
public static class Data_ArenaData_arena1_ComputeTrophiesVariationScript
{
    public static int runScript(bool isVictory, IOpponentModel player, IOpponentModel opponent) =>
        isVictory
            ? TrophyVariation.Standard(player, opponent)
            : player.userTrophies < 51 ? 0 : TrophyVariation.Compute(player, opponent, 20f, 2, 10);
}
