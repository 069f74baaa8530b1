using System.Collections;
using Framework.Core;
using QuorData;
using QuorData.Scripts;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Game;

namespace Scripts;

public sealed partial class AIManager
{
    private readonly WaitForEndOfFrame _endOfFrame = new();
    private bool _sweepRunning;
    private Coroutine? _sweeper;
    private GameplayManager? _sweepManager;
    private int _sweepIndex;

    private bool InBattle => (gameplayManager ?? GameplayManager.Instance)?.GameState == GAMESTATES.BATTLE;

    /// <summary>Whether a sweep is under way.</summary>
    public bool IsSweeping => _sweepRunning;

    /// <summary>The sweep starter: while in BATTLE, every 1 / <see cref="AIRefreshRate"/> s of game time, a sweep
    /// unless one still runs.</summary>
    public IEnumerator IUpdateAI()
    {
        yield return null;
        var wait = new WaitForSeconds(1f / AIRefreshRate);
        while (InBattle)
        {
            yield return wait;
            // A sweeper stopped from outside (its host gone) ended its sweep with it.
            if (_sweepRunning && _sweeper is { IsFinished: false }) continue;
            BeginSweep();
        }
    }

    /// <summary>
    /// One sweep: each AI unit of the registry gets its logic step, one unit per frame, the first at once and each
    /// next one at an end of frame; the registry's length is read anew at every test, and units without an AI
    /// controller cost no frame. The sweeps of a battle share one routine, so a sweep allocates nothing.
    /// </summary>
    private void BeginSweep()
    {
        if (_sweeper == null || _sweeper.IsFinished) _sweeper = SystemUpdater.StartCoroutine(ISweeper());
        (_sweepRunning, _sweepIndex, _sweepManager) = (true, 0, gameplayManager ?? GameplayManager.Instance);
        updateAILogicRoutine = _sweeper;
        // The starter must outlive a failing logic step, as it would a failing routine it started.
        try
        {
            StepSweep();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>The sweeps' routine: at each end of frame, the next step of the sweep under way; it ends once the
    /// battle is over and no sweep runs (a sweep under way finishes its pass).</summary>
    private IEnumerator ISweeper()
    {
        while (true)
        {
            yield return _endOfFrame;
            if (_sweepRunning) StepSweep();
            else if (!InBattle) yield break;
        }
    }

    private void StepSweep()
    {
        var manager = _sweepManager;
        try
        {
            while (manager && _sweepIndex < manager!.units.Count)
            {
                scannedUnit = manager.units[_sweepIndex++];
                if (!scannedUnit || scannedUnit!.controller is not AIController ai) continue;
                ai.UpdateLogic();
                return;
            }
        }
        catch
        {
            EndSweep();
            throw;
        }
        EndSweep();
    }

    private void EndSweep()
    {
        (_sweepRunning, _sweepManager) = (false, null);
        updateAILogicRoutine = null;
    }

    /// <summary>The tutorial's aggressiveness: once every <see cref="timeBetweenDynamicAgroComputation"/> s of
    /// game time while in BATTLE.</summary>
    public IEnumerator IDynamicAgro()
    {
        yield return null;
        var wait = new WaitForSeconds(timeBetweenDynamicAgroComputation);
        while (InBattle)
        {
            yield return wait;
            ComputeDynamicAgro();
        }
    }

    /// <summary>
    /// Sets both teams' aggressiveness from the local player's lead d and the aimed result (e = +5 for VICTORY,
    /// −5 for DEFEAT, else 0): d above 50 gives e − 5 and 5 − e, below 50 e + 5 and −5 − e, exactly 50 e
    /// and −e.
    /// </summary>
    public void ComputeDynamicAgro()
    {
        var manager = gameplayManager ?? GameplayManager.Instance;
        if (!manager) return;
        var side = (TEAM_SIDE)BattleMatch.Current.localPlayerSide;
        Team? player = manager!.GetTeamBySide(side), opponent = manager.GetTeamBySide(side.Opposite());
        if (player == null || opponent == null) return;
        int lead = player.GetHP() - opponent.GetHP();
        float e = User.Instance?.activeBattle?.agr switch
        {
            GameResult.VICTORY => 5f,
            GameResult.DEFEAT => -5f,
            _ => 0f,
        };
        (player.dynamicAgro, opponent.dynamicAgro) = lead > 50 ? (e - 5f, 5f - e)
            : lead < 50 ? (e + 5f, -5f - e)
            : (e, -e);
    }
}
