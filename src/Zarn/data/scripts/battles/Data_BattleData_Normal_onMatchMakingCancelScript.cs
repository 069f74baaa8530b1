using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>A timed-out search plays offline; a manual cancel restores the battle screen.</summary>
[QuorScriptClass]
public static class Data_BattleData_Normal_onMatchMakingCancelScript
{
    public static void runScript(MatchMakingCancelReason reason) => BattleScripts.OnNormalMatchMakingCanceled(reason);
}
