using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>A trainer playing the "Mirror" deck.</summary>
[QuorScriptClass]
public static class Data_BattleData_Tutorial5_opponent_generateOpponentScript
{
    public static void runScript(OpponentData opponent) => OpponentGeneration.GenerateTrainer(opponent, "Mirror");
}
