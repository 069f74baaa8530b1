using BenchmarkDotNet.Attributes;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Bench.Battle;

/// <summary>
/// One target acquisition of an AI unit over 10, 40 and 128 candidates that all fail (out of awareness, or behind
/// a wall), by DISTANCE and by DIRECT_SHOT, beside the same acquisition with line-of-fire answers cached per frame
/// and beside the acquisition's line-of-fire casts issued alone. Target for 128 candidates by DIRECT_SHOT: within
/// 1.3× of the casts alone, at most 0.2 ms, 0 B.
/// </summary>
[MemoryDiagnoser]
public class AIAcquisitionBench
{
    private AIBenchWorld _world = null!;
    private AIController _ai = null!;
    private Unit _acquirer = null!;
    private Transform[] _aims = [];
    private readonly CachedShots _cached = new();

    [Params(10, 40, 128)]
    public int Candidates;

    [Params(AIController.AI_ACQUIRE_TARGET_METHOD.DISTANCE, AIController.AI_ACQUIRE_TARGET_METHOD.DIRECT_SHOT)]
    public AIController.AI_ACQUIRE_TARGET_METHOD Method;

    [GlobalSetup]
    public void Setup()
    {
        _world = new AIBenchWorld();
        _acquirer = _world.Spawn(TEAM_SIDE.BLUE, new Vector3(0f, 0.05f, -20f));
        // The acquirer itself fills no slot: one more unit than candidates.
        for (int i = 0; i < Candidates; i++)
            _world.Spawn(TEAM_SIDE.RED, new Vector3(-15f + i % 16 * 2f, 0.05f, 6f + i / 16 * 2f));
        _world.Step(2);
        // Spawn armour would make every candidate untargetable before its test.
        foreach (Unit unit in _world.Units) unit.armor = 0f;
        _ai = (AIController)_acquirer.controller!;
        _acquirer.currentClass!.preferedAcquiringMethod = Method.ToString();
        _acquirer.currentClass.awareness = 0f;
        _ai.CancelEngagement();
        _acquirer.currentWeapon = _acquirer.gameObject.AddComponent<Weapon>();
        _aims = _world.Units.Where(u => u != _acquirer).Select(u => u.GetTargetTransform()).ToArray();
        _ai.AcquireTopPriorityTarget();
        if (_ai.HasTarget || _ai.lastIndex != Candidates)
            throw new InvalidOperationException($"The scan must test and fail all {Candidates}: {_ai.lastIndex}, "
                + $"{_ai.targetToShootTransform?.parent?.name} at {_ai.targetToShootTransform?.position}");
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(Baseline = true)]
    public int Acquire()
    {
        _ai.directShotTest = UnitSightTest.Instance;
        _ai.AcquireTopPriorityTarget();
        return _ai.lastIndex;
    }

    [Benchmark]
    public int AcquireWithCachedLineOfFire()
    {
        _ai.directShotTest = _cached;
        _ai.AcquireTopPriorityTarget();
        return _ai.lastIndex;
    }

    [Benchmark]
    public int LineOfFireCastsAlone()
    {
        if (Method == AIController.AI_ACQUIRE_TARGET_METHOD.DISTANCE) return 0;
        int direct = 0;
        foreach (Transform aim in _aims)
            direct += UnitSightTest.Instance.CanDirectlyShoot(_acquirer, aim, 100f) ? 1 : 0;
        return direct;
    }

    /// <summary>Line-of-fire answers kept for the rest of the frame, by shooter and point.</summary>
    private sealed class CachedShots : IDirectShotTest
    {
        private readonly Dictionary<(Unit, Transform), bool> _answers = new();
        private int _frame = -1;

        public bool CanDirectlyShoot(Unit shooter, Transform target, float distance)
        {
            if (Time.frameCount != _frame)
            {
                _answers.Clear();
                _frame = Time.frameCount;
            }
            if (_answers.TryGetValue((shooter, target), out bool known)) return known;
            bool answer = UnitSightTest.Instance.CanDirectlyShoot(shooter, target, distance);
            _answers[(shooter, target)] = answer;
            return answer;
        }
    }
}
