using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>The first tutorial battle starts as it is.</summary>
[QuorScriptClass]
public static class Data_BattleData_Tutorial1_onBattleStartScript
{
    public static void runScript(IBattleModel model)
    {
    }
}
