using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Trophies of the practice arena: a fixed win, no loss.</summary>
[QuorScriptClass]
public static class Data_ArenaData_trainingCamp_ComputeTrophiesVariationScript
{
    public static int runScript(bool isVictory, IOpponentModel player, IOpponentModel opponent) =>
        isVictory
            ? 15
            : 0;
}
