using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.flow.ai;

/// <summary>The sweeps: one AI unit's logic step per frame, a sweep at most every 0.2 s of game time.</summary>
public sealed class AIManagerSweepTests : IDisposable
{
    private readonly AIBattle _battle = new();
    private readonly StepLog _log = new();

    public void Dispose() => _battle.Dispose();

    private List<AIController> SpawnAI(int count)
    {
        var list = new List<AIController>();
        for (int i = 0; i < count; i++)
        {
            Unit unit = _battle.Spawn(i % 2 == 0 ? TEAM_SIDE.BLUE : TEAM_SIDE.RED);
            _log.Watch(unit);
            list.Add(AIBattle.AI(unit));
        }
        // A unit without an AI controller costs the sweep no frame.
        _battle.Spawn(TEAM_SIDE.BLUE, "Medic", Unit.ControllerType.DUMMY);
        return list;
    }

    private void Run(float frame, float seconds)
    {
        _battle.Peer.On(() => _battle.Manager.OnGameStateChanged(GAMESTATES.BATTLE));
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) _battle.Peer.Engine.Step(frame);
    }

    [Fact]
    public void AManagerMadeWhileTheBattleIsUnderWaySweepsWithoutHearingTheStateChange()
    {
        var units = SpawnAI(2);
        _battle.Peer.On(() => new Scripts.AIManager().Initialize());

        for (int i = 0; i < 60; i++) _battle.Peer.Engine.Step(1f / 60f);

        Assert.All(units, ai => Assert.InRange(_log.TimesOf(ai).Count, 4, 6));
    }

    [Fact]
    public void AtAFastFrameRateEveryAiUnitGetsOneStepEveryFifthOfASecond()
    {
        var units = SpawnAI(4);

        Run(0.01f, 2.05f);

        foreach (AIController ai in units)
        {
            List<float> times = _log.TimesOf(ai);
            Assert.Equal(10, times.Count);
            Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.195f, 0.205f));
        }
        // Spread over frames: each step waits for the end of its frame, so only the sweep's first frame, where the
        // first step runs in the start call, also ends with the second.
        Assert.All(_log.steps.GroupBy(s => s.Time), frame => Assert.InRange(frame.Count(), 1, 2));
    }

    [Fact]
    public void MoreAiUnitsThanFramesInAFifthStretchTheSweep()
    {
        var units = SpawnAI(6);

        Run(0.05f, 2.05f);

        // Six frames a sweep at 0.05 s: the starter finds it still running at 0.2 s and starts the next at 0.4 s.
        List<float> first = _log.TimesOf(units[0]);
        Assert.All(first.Zip(first.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.39f, 0.41f));
        Assert.All(units, ai => Assert.Equal(first.Count, _log.TimesOf(ai).Count));
    }

    [Fact]
    public void GameOverStopsTheStarterWhileARunningSweepFinishesItsPass()
    {
        var units = SpawnAI(4);
        Run(0.01f, 0.21f);
        int started = _log.steps.Count;
        Assert.InRange(started, 1, 3);

        _battle.Manager.OnGameStateChanged(GAMESTATES.GAME_OVER);
        for (int i = 0; i < 100; i++) _battle.Peer.Engine.Step(0.01f);

        Assert.Equal(4, _log.steps.Count);
        Assert.Equal(units.ToHashSet(), _log.steps.Select(s => s.Controller).ToHashSet());
        Assert.Null(_battle.Manager.updateAIMainRoutine);
        Assert.False(_battle.Manager.IsSweeping);
    }

    [Fact]
    public void TheLogicStepDoesNothingOutsideBattle()
    {
        var ai = SpawnAI(1)[0];
        _battle.Gameplay.GameState = GAMESTATES.GAME_OVER;

        ai.UpdateLogic();

        Assert.Empty(_log.steps);
    }
}
