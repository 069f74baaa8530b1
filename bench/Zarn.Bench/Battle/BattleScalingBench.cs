using BenchmarkDotNet.Attributes;
using Jitter2;
using Vexel;
using Vexel.Tweening;
using Zarn.Battle;
using Zarn.Tests.content_build;
using Zarn.Tests.integration;

namespace Zarn.Bench.Battle;

/// <summary>
/// How a battle frame's cost grows with the units in play: the shipped battle against the computer in the first
/// arena over the integration tests' rig (the AI manager, the HUD, the clock, the camera), both sides under the AI,
/// with Units fielded in all (half a side each: the deck's cards in order, again and again). Measured mid-fight,
/// with hit points and the clock held so every unit stays in play. BattleStep is one headless frame at 60 Hz;
/// BarePhysicsStep is one fixed step of the same arena's bodies, copied as they stood into a fresh Jitter2 world.
/// Goals (medians): BattleStep grows linearly (128 units within 4.5× of 32); BattleStep within 8× the bare step
/// at 8 units and within 100× at 128; 0 B a frame.
/// </summary>
/// <remarks>
/// Before BattleStep is measured the battle plays on for a few seconds: tiered compilation goes on recompiling
/// the frame's code for seconds of play (its counting delay starts again while the battle still meets code it has
/// not run), longer than the short job's warm-up iterations last on a slow machine, which then measure the
/// compiler's progress as much as the frame. The fight itself is the same all along, its units held in play.
/// </remarks>
[MemoryDiagnoser]
[MedianColumn]
public class BattleScalingBench
{
    private const int Seed = 7;
    private const int SpawnFrames = 60;
    private const int FightFrames = 10 * 60;
    private const int RefillFrames = 20 * 60;

    // Twice what was needed on a host whose bare step took 18 us: there the 8-unit step still fell for about 4 s
    // of play, the 32- and 128-unit ones for about 3 s.
    private static readonly TimeSpan CompilerWarmUp = TimeSpan.FromSeconds(8);

    private ShippedContent _content = null!;
    private BattleRig _rig = null!;
    private World _bare = null!;
    private float _fixedStep;

    [Params(2, 8, 32, 128)]
    public int Units;

    [GlobalSetup(Target = nameof(BattleStep))]
    public void SetupWarm() => Setup(warmUp: true);

    [GlobalSetup(Target = nameof(BarePhysicsStep))]
    public void SetupBare() => Setup(warmUp: false);

    private void Setup(bool warmUp)
    {
        (_content, _rig) = BenchBattle.ShippedRig(Seed);
        // As the game's start sets them up before any tween: finished tweens are recycled.
        _rig.Engine.Tweens.Init(recycleAllByDefault: true, useSafeMode: true, TweenLogBehaviour.ErrorsOnly);
        _rig.Engine.Tweens.SetTweensCapacity(100, 30);
        // As the game's start sets it: no traces or warnings (errors still go out). The rig's console records
        // every line it gets, a text for each, which the game's console never does.
        Framework.Core.Log.Enabled = false;
        int perSide = Units / 2;
        var cheats = Zarn.Debug.Options.Cheats;
        cheats.unlimitedTime = true;
        cheats.bluePlayersToSpawn = cheats.redPlayersToSpawn = perSide;
        if (!_rig.Start(BattleFlowFrameBench.BattleId))
            throw new InvalidOperationException(BattleFlowFrameBench.BattleId + " did not start.");
        _rig.Step(SpawnFrames);
        // Held only now: the objectives take their hit points as the teams start.
        cheats.noDamages = true;
        foreach (TEAM_SIDE side in new[] { TEAM_SIDE.BLUE, TEAM_SIDE.RED }) FillSide(_rig.Team(side), perSide);
        _rig.Step(FightFrames);
        if (warmUp)
        {
            var played = System.Diagnostics.Stopwatch.StartNew();
            while (played.Elapsed < CompilerWarmUp) _rig.Step(60);
        }
        // Held hit points do not hold the sea: a unit pushed off the ground drowns and comes back at its base, so
        // the fight goes on until every unit is back in play.
        for (int i = 0; i < RefillFrames && _rig.Units.Count(u => u.alive) < Units; i++) _rig.Step();
        int units = _rig.Units.Count(u => u.alive);
        if (_rig.State != GAMESTATES.BATTLE || units != Units)
            throw new InvalidOperationException($"Not mid-battle: {_rig.State}, {units} of {Units} units alive.");
        _fixedStep = _rig.Engine.Timing.fixedDeltaTime;
        _bare = BareWorld.Copy(_rig.Engine.PhysicsWorld);
        Console.WriteLine($"// {units} units; bare copy: {BareWorld.Describe(_bare)}");
    }

    // The deck spawns at most its own cards; more units are the same cards again, in order.
    private void FillSide(Team team, int perSide)
    {
        int have = _rig.Units.Count(u => u.teamSide == team.side);
        for (int i = have; i < perSide; i++)
        {
            var card = team.cardsToSpawn[i % team.cardsToSpawn.Count];
            team.SpawnUnit(new Zarn.Game.UnitModel(card.unit?.RefID ?? string.Empty) { level = card.level });
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bare.Dispose();
        _rig.Dispose();
        _content.Dispose();
    }

    [Benchmark]
    public void BattleStep() => _rig.Step();

    [Benchmark]
    public void BarePhysicsStep() => _bare.Step(_fixedStep, multiThread: false);
}
