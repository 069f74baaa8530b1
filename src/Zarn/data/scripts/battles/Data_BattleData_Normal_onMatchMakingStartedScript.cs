using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>An online search gives up after 5 seconds.</summary>
[QuorScriptClass]
public static class Data_BattleData_Normal_onMatchMakingStartedScript
{
    public static void runScript(object? toto) => BattleScripts.OnNormalMatchMakingStarted();
}
