using BenchmarkDotNet.Attributes;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Bench.Battle;

/// <summary>
/// The frame step of 40 AI units walking to destinations and turning toward targets: the two rotations, the
/// movement input and the agent checks. Target: 0 B allocated.
/// </summary>
[MemoryDiagnoser]
public class AIFrameStepBench
{
    private AIBenchWorld _world = null!;
    private readonly List<AIController> _controllers = new();

    [GlobalSetup]
    public void Setup()
    {
        _world = new AIBenchWorld();
        for (int i = 0; i < 40; i++)
        {
            var side = i % 2 == 0 ? TEAM_SIDE.BLUE : TEAM_SIDE.RED;
            _world.Spawn(side, new Vector3(-15f + i % 8 * 4f, 0.05f, side == TEAM_SIDE.BLUE ? -20f : 20f));
        }
        _world.Step(2);
        var units = _world.Units;
        for (int i = 0; i < units.Count; i++)
        {
            var ai = (AIController)units[i].controller!;
            ai.currentDestinationObject = units[(i + 1) % units.Count].gameObject;
            ai.SetDestination(Vector3.zero);
            ai.SetActiveTarget(units[(i + 3) % units.Count].GetTargetTransform());
            _controllers.Add(ai);
        }
        _world.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public float FrameStepOf40()
    {
        float sum = 0f;
        foreach (AIController ai in _controllers)
        {
            ai.Step();
            sum += ai.vertical;
        }
        return sum;
    }
}
