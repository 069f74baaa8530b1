using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Trophies of a later arena: wins and losses alike.</summary>
[QuorScriptClass]
public static class Data_ArenaData_arena5_ComputeTrophiesVariationScript
{
    public static int runScript(bool isVictory, IOpponentModel player, IOpponentModel opponent) =>
        isVictory
            ? TrophyVariation.Standard(player, opponent)
            : TrophyVariation.Standard(player, opponent);
}
