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
            if (_sweepRunning) continue;
            // Marked before starting: a sweep over no AI unit ends inside the start call itself.
            _sweepRunning = true;
            updateAILogicRoutine = SystemUpdater.StartCoroutine(IUpdateAILogic());
            if (!_sweepRunning) updateAILogicRoutine = null;
        }
    }

    /// <summary>One sweep: each AI unit of the registry gets its logic step, one unit per frame; the registry's
    /// length is read anew at every test, and units without an AI controller cost no frame.</summary>
    public IEnumerator IUpdateAILogic()
    {
        var manager = gameplayManager ?? GameplayManager.Instance;
        try
        {
            for (int i = 0; manager && i < manager!.units.Count; i++)
            {
                scannedUnit = manager.units[i];
                if (!scannedUnit || scannedUnit!.controller is not AIController ai) continue;
                ai.UpdateLogic();
                yield return _endOfFrame;
            }
        }
        finally
        {
            updateAILogicRoutine = null;
            _sweepRunning = false;
        }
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
        var side = (TEAM_SIDE)NetworkManager.Instance.localPlayerSide;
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
