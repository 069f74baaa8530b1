/*
 * Loads 40 shootables with long-lived effects once, then advances the four effect calculations by
 * a fixed time on each call. The engine is created for the game objects but not stepped here; the
 * benchmark passes the elapsed time to the steps itself. Effect state carries over from one call
 * to the next.
 */
using BenchmarkDotNet.Attributes;
using Vexel;
using Zarn.Battle.Combat;
using static Zarn.Battle.Combat.StatusEffect;

namespace Zarn.Bench.Combat;

/// <summary>
/// One frame of the four status-effect steps for 40 shootables with 8 live effects each (two of each kind).
/// Target: 0 bytes allocated per frame. The shootables are not networked, so a tick's remote call is not sent.
/// </summary>
[MemoryDiagnoser]
public class StatusEffectStepsBench
{
    private readonly List<BenchShootable> _shootables = new();
    private Vexel.Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        for (int i = 0; i < 40; i++)
        {
            var shootable = new GameObject("Target " + i).AddComponent<BenchShootable>();
            // The index gives the HP and speed effects shooter ids 1 and 2, so the two of a kind
            // come from different shooters.
            for (int k = 0; k < 2; k++)
            {
                // At 0.016 per call, a duration of 1e9 would take over 60 billion calls to run
                // out, so the load stays at eight effects.
                var hp = new HPEffect { modificator = -1f, ticksPerSecond = 4, duration = 1e9f };
                hp.Init(k + 1, "Weapon");
                shootable.AddStatusEffect(hp, EffectType.HP, 1f);
                var speed = new SpeedEffect { modificator = 0.5f, moveTowardMaxDelta = 1e-6f, duration = 1e9f };
                speed.Init(k + 1, "Frost");
                shootable.AddStatusEffect(speed, EffectType.SPEED, 1f);
                shootable.AddStatusEffect(new StuntEffect { duration = 1e9f }, EffectType.STUNT, 1f);
                shootable.AddStatusEffect(
                    new DamagesMultEffect { modificator = 1.1f, duration = 1e9f }, EffectType.DAMAGES_MULT, 1f);
            }
            _shootables.Add(shootable);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public float FourStepsForFortyShootables()
    {
        float sum = 0f;
        foreach (var shootable in _shootables)
        {
            shootable.CalculateHPEffect(0.016f);
            shootable.CalculateSpeedEffect(0.016f);
            shootable.CalculateStuntEffect(0.016f);
            shootable.CalculateDamageMultEffect(0.016f);
            // Adds up values the steps work on, so the benchmark returns a result that depends on
            // them.
            sum += shootable.speedEffect + shootable.damageMult;
        }
        return sum;
    }

    /// <summary>
    /// The overrides do nothing, so damage, healing and health callbacks add no work to the
    /// measured steps.
    /// </summary>
    public sealed class BenchShootable : Shootable
    {
        public override void GetHit(float power, Unit? shooter, string colTag) { }

        public override void GetHeal(float power, Unit? shooter) { }

        public override void OnHPChanged() { }

        public override Transform GetDeathCamTransform() => transform;

        public override bool CanBeTargetedBy(Shootable unit) => true;
    }
}
