using BenchmarkDotNet.Attributes;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Tests.content_build;
using Zarn.Tests.integration;

namespace Zarn.Bench.Battle;

/// <summary>
/// One headless frame of the shipped battle against the computer with the whole battle flow: the AI manager's
/// sweeps, the HUD, the clock, the camera and the match manager, over the integration tests' rig. Ten units (five
/// a side, the player's in auto mode) fight under the AI, measured mid-battle once a projectile is in flight; the
/// battle is then held there (no clock end, no hit-point loss) so every measured frame is one of the fight.
/// Target: at most 1 ms of simulation per frame against the 16.7 ms budget; allocated bytes per frame reported.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BattleFlowFrameBench
{
    public const string BattleId = "Normal_Offline";
    private const int Seed = 7;
    // 10 s of fighting first, then up to 10 s more until something is in the air: since shots reach the
    // objectives, this battle's points run out after about 25 s.
    private const int FightFrames = 10 * 60;
    private const int MaxWaitFrames = 10 * 60;

    private ShippedContent _content = null!;
    private BattleRig _rig = null!;
    private int _frames;

    [GlobalSetup]
    public void Setup()
    {
        (_content, _rig) = BenchBattle.ShippedRig(Seed);
        // The measured frames run on for minutes of battle: the clock must not end it meanwhile.
        Zarn.Debug.Options.Cheats.unlimitedTime = true;
        if (!_rig.Start(BattleId)) throw new InvalidOperationException(BattleId + " did not start.");
        _rig.Step(FightFrames);
        for (int i = 0; i < MaxWaitFrames && Flying() == 0; i++) _rig.Step();
        int units = _rig.Units.Count();
        if (_rig.State != GAMESTATES.BATTLE || units < 10 || Flying() == 0)
        {
            throw new InvalidOperationException(
                $"Not mid-battle: {_rig.State}, {units} units, {Flying()} projectiles in flight.");
        }
        // Nor may points: from here hit points hold, so the fight (aiming, fire, rockets, the AI) runs unchanged
        // for as many frames as the measurement takes, never reaching its end.
        Zarn.Debug.Options.Cheats.noDamages = true;
        Console.WriteLine($"// mid-battle: {units} units, {Flying()} projectiles in flight");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The battle goes on while it is measured: say where it stood at the end.
        Console.WriteLine($"// after {_frames} measured frames: {_rig.State}, {Flying()} projectiles in flight");
        _rig.Dispose();
        _content.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        _rig.Step();
        _frames++;
    }

    private int Flying()
    {
        int flying = 0;
        foreach (Team team in _rig.Gameplay.teams)
        {
            if (team && team.GetComponent<ProjectileManager>() is { } manager)
                flying += manager.currentProjectiles.Count;
        }
        return flying;
    }
}
