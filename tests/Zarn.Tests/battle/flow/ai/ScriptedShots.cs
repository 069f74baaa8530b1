using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.flow.ai;

/// <summary>A direct-shot test that answers from a script of results, then a default; it counts its calls.</summary>
internal sealed class ScriptedShots : IDirectShotTest
{
    private readonly Queue<bool> _answers = new();

    public bool otherwise;
    public int calls;

    public ScriptedShots Then(bool answer, int times = 1)
    {
        for (int i = 0; i < times; i++) _answers.Enqueue(answer);
        return this;
    }

    public bool CanDirectlyShoot(Unit shooter, Transform target, float distance)
    {
        calls++;
        return _answers.Count > 0 ? _answers.Dequeue() : otherwise;
    }
}

/// <summary>An ability step that records the time of every logic step that reached it, per controller.</summary>
internal sealed class StepLog : IAIAbilityStep
{
    public readonly List<(AIController Controller, float Time)> steps = new();

    public void CheckIfAIShouldUse(AIController controller) => steps.Add((controller, Vexel.Time.time));

    public List<float> TimesOf(AIController controller) =>
        steps.Where(s => s.Controller == controller).Select(s => s.Time).ToList();
}
