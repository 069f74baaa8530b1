using Framework.Core;

namespace QuorData.Scripts;

/// <summary>The effects that the battle records' scripts share.</summary>
public static class BattleScripts
{
    /// <summary>Hands the side opposite to the local player's to the human-like bot, its first player.</summary>
    public static void HandOppositeSideToHumanBot()
    {
        IScriptMatch match = RecordScriptServices.Match;
        object? team = RecordScriptServices.BattleFlow.GetOppositeTeamForSide(match.localPlayerSide);
        match.AssignHumanBot(team);
    }

    public static void StartBatteryTest()
    {
        RecordScriptServices.Match.SetNoScore(true);
        RecordScriptServices.BattleFlow.KeepDeviceAwake();
    }

    public static void EndBatteryTest()
    {
        RecordScriptServices.Match.SetNoScore(false);
        RecordScriptServices.BattleFlow.SetDebriefing();
    }

    public static void OnNormalMatchMakingStarted()
    {
        Log.Trace("Normal.OnMatchMakingStarted");
        RecordScriptServices.Match.StartTimeOut(5f);
    }

    /// <summary>A time-out falls back to an offline battle; a manual cancel puts the battle screen back.</summary>
    public static void OnNormalMatchMakingCanceled(MatchMakingCancelReason reason)
    {
        Log.Trace("Normal.OnMatchMakingCanceled");
        IScriptMatch network = RecordScriptServices.Match;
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
