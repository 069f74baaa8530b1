/*
 * Fills the opponent with a prefixed random name, the player's level and the "Mirror3" deck
 * record.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>A trainer playing the "Mirror3" deck.</summary>
[QuorScriptClass]
public static class Data_BattleData_Tutorial3_opponent_generateOpponentScript
{
    public static void runScript(OpponentData opponent) => OpponentGeneration.GenerateTrainer(opponent, "Mirror3");
}
