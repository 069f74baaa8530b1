using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Battery test end: scores again and debriefs at once.</summary>
[QuorScriptClass]
public static class Data_BattleData_BatteryTest_onBattleEndScript
{
    public static void runScript() => BattleScripts.EndBatteryTest();
}
