using System.Collections;
using Framework.Core;
using Vexel;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;
using Zarn.Debug;
using Zarn.Game;

namespace Zarn.Battle;

public sealed partial class GameplayManager
{
    /// <summary>Seconds between two timeline samples of the score and the battery.</summary>
    public const int SampleEverySeconds = 3;

    private static readonly WaitForSecondsRealtime OneRealSecond = new(1f);

    /// <summary>The running clock's routine; none while the clock is stopped.</summary>
    public Coroutine? timerTickRoutine;

    /// <summary>Whether the battle clock runs.</summary>
    public bool IsClockRunning => timerTickRoutine != null;

    /// <summary>
    /// Starts the battle clock: the regular time runs the active battle's <c>gameDuration</c> seconds from now
    /// (universal time, from the world's clock).
    /// </summary>
    public void StartTimer()
    {
        StopTimer();
        startDate = UtcNow();
        endDate = startDate.AddSeconds(User.Instance?.activeBattle?.data?.gameDuration ?? 0);
        timerTickRoutine = StartCoroutine(ITimerTick());
    }

    /// <summary>Stops the battle clock; nothing when it is not running.</summary>
    public void StopTimer()
    {
        if (timerTickRoutine == null) return;
        StopCoroutine(timerTickRoutine);
        timerTickRoutine = null;
    }

    /// <summary>
    /// The clock: a tick about every real second refreshes the HUD's clock, samples the score and battery every
    /// third second, and at the end of the regular time either ends the battle in the leader's favour or starts
    /// the one overtime; the end of the overtime ends the battle with no side named.
    /// </summary>
    public IEnumerator ITimerTick()
    {
        yield return null;
        Team? opposite = GetTeamBySide(BattleMatch.Current.localPlayerSide.Opposite());
        while (true)
        {
            // The overtime's end needs a time strictly later than its end date.
            if (UtcNow() > endDate && level && level!.isInOverTime)
            {
                if (timerTickRoutine == null) yield break;
                SendGameOver(TEAM_SIDE.NONE);
                HUDManager.Instance?.UpdateInformation("<color=#FF0000>" + Framework.Localization.LocalizationManager.Instance.Get("TIME'S UP") + "</color>", 10f);
                timerTickRoutine = null;
                yield break;
            }
            if (Options.Cheats.unlimitedTime) endDate = endDate.AddSeconds(1);
            HUDManager.Instance?.RefreshTimerUI();
            yield return OneRealSecond;
            int elapsed = (int)(UtcNow() - startDate).TotalSeconds;
            // A long frame can jump over a multiple of 3: that sample is lost, as on any peer.
            if (elapsed % SampleEverySeconds == 0) RecordSamples(opposite != null);
            if ((!level || !level!.isInOverTime) && UtcNow() >= endDate) EndRegularTime();
        }
    }

    private void EndRegularTime()
    {
        HUDManager? hud = HUDManager.Instance;
        Team? leader = hud ? hud!.leaderTeam : null;
        if (!leader)
        {
            hud?.UpdateInformation("<color=#FF8800>" + Framework.Localization.LocalizationManager.Instance.Get("OVERTIME") + "</color>", 10f);
            hud?.UpdateBigInformation(Framework.Localization.LocalizationManager.Instance.Get("HURRY UP"), 2f);
            if (level) level!.isInOverTime = true;
            stage.PlaySound("Overtime");
            endDate = endDate.AddSeconds(overTimeDurationInSeconds);
        }
        else if (GameState == GAMESTATES.BATTLE)
        {
            SendGameOver(leader!.side);
        }
    }

    private void RecordSamples(bool opponentFound)
    {
        TEAM_SIDE local = BattleMatch.Current.localPlayerSide;
        Team? mine = GetTeamBySide(local);
        RegisterTimelineEvent("score", "player", Points(mine));
        if (opponentFound) RegisterTimelineEvent("score", "opponent", Points(GetTeamBySide(local.Opposite())));
        RegisterTimelineEvent("batteryLevel", BatteryText(), null);
    }

    private static int Points(Team? team) => team ? team!.GetHP() : 0;

    private static void SendGameOver(TEAM_SIDE side) => BattleMatch.Current.matchView?.RPC("GameOverRPC", side);

    private static DateTime UtcNow() => WorldClock.Current.GetUtcNow().UtcDateTime;
}
