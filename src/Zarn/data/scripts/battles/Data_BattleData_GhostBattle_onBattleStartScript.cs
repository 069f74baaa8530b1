using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>The opponent side is played by the human-like bot.</summary>
[QuorScriptClass]
public static class Data_BattleData_GhostBattle_onBattleStartScript
{
    public static void runScript(IBattleModel model) => BattleScripts.HandOppositeSideToHumanBot();
}
