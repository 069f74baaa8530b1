using Framework.Core;
using Scripts;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Debug;

namespace QuorData.Scripts;

/// <summary>The effects that the battle records' scripts share.</summary>
public static class BattleScripts
{
    /// <summary>Hands the side opposite to the local player's to the human-like bot, its first player.</summary>
    public static void HandOppositeSideToHumanBot()
    {
        int side = (int)NetworkManager.Instance.localPlayerSide;
        object? team = RecordScriptServices.BattleFlow.GetOppositeTeamForSide(side);
        AIManager.Instance.AssignHumanBot(team as Team, null, true);
    }

    public static void StartBatteryTest()
    {
        Options.Cheats.noScore = true;
        RecordScriptServices.BattleFlow.KeepDeviceAwake();
    }

    public static void EndBatteryTest()
    {
        Options.Cheats.noScore = false;
        RecordScriptServices.BattleFlow.SetDebriefing();
    }

    public static void OnNormalMatchMakingStarted()
    {
        Log.Trace("Normal.OnMatchMakingStarted");
        NetworkManager.Instance.StartTimeOut(5f);
    }

    /// <summary>A time-out falls back to an offline battle; a manual cancel puts the battle screen back.</summary>
    public static void OnNormalMatchMakingCanceled(MatchMakingCancelReason reason)
    {
        Log.Trace("Normal.OnMatchMakingCanceled");
        var network = NetworkManager.Instance;
        if (reason == MatchMakingCancelReason.TIME_OUT)
        {
            network.StartBattle("Normal_Offline", null);
        }
        else if (reason == MatchMakingCancelReason.MANUAL_CANCEL && network.cancelButton != null)
        {
            var screen = network.cancelButton.Root.FindChild("BattleScreen")
                ?? throw new KeyNotFoundException("BattleScreen");
            screen.CallScreenFunction("SetWaitingMode", screen.GetScreenProperty("elementToKeep"), false);
        }
    }
}
