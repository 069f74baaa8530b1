using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Battery test: no score, and the device stays awake.</summary>
[QuorScriptClass]
public static class Data_BattleData_BatteryTest_onBattleStartScript
{
    public static void runScript(IBattleModel model) => BattleScripts.StartBatteryTest();
}
