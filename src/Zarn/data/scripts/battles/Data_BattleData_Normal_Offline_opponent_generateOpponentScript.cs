using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>The generated opponent of an offline normal battle.</summary>
[QuorScriptClass]
public static class Data_BattleData_Normal_Offline_opponent_generateOpponentScript
{
    public static void runScript(OpponentData opponent) => OpponentGeneration.GenerateOffline(opponent);
}
