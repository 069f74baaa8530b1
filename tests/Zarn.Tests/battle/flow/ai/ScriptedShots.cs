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

/// <summary>The times of every logic step that reached the ability's AI test, per controller.</summary>
internal sealed class StepLog
{
    public readonly List<(AIController Controller, float Time)> steps = new();

    public List<float> TimesOf(AIController controller) =>
        steps.Where(s => s.Controller == controller).Select(s => s.Time).ToList();

    /// <summary>Gives the unit an ability whose AI test writes into this log.</summary>
    public void Watch(Unit unit) => unit.ability = new Probe(this) { unit = unit };

    private sealed class Probe(StepLog log) : Ability
    {
        public override void CheckIfAIShouldUse() => log.steps.Add(((AIController)unit!.controller!, Vexel.Time.time));

        public override List<InfoBarDescription> GetMenuDescription(Zarn.Game.UnitModel? model) => new();
    }
}
