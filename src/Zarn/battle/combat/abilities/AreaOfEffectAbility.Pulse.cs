using System.Collections;
using Vexel;

namespace Zarn.Battle.Combat;

public sealed partial class AreaOfEffectAbility
{
    // Read by the scheduler when yielded, so copies of the ability may share it: a tick allocates nothing.
    private readonly WaitForSeconds _tickWait = new(0f);
    private PulseTicks? _pulseTicks;

    /// <summary>The pulses of one use, begun anew at each use: one routine object per ability copy.</summary>
    private IEnumerator Pulses(Unit owner, GameplayManager manager) =>
        (_pulseTicks ??= new PulseTicks(this)).Begin(owner, manager);

    /// <summary>One pulse over every unit of the battle around that centre.</summary>
    internal void Pulse(Unit owner, GameplayManager manager, Vector3 centre)
    {
        for (int i = 0; i < manager.units.Count; i++)
        {
            var other = manager.units[i];
            if (!Qualifies(owner, other, centre, manager)) continue;
            if (other != owner) hitEffectModel.AddStatusEffects(other, mult);
            Lift(owner, other, centre);
        }
    }

    /// <summary>In range, targetable by the owner (or the owner itself when not ignored), in sight of the centre.
    /// </summary>
    private bool Qualifies(Unit owner, Unit other, Vector3 centre, GameplayManager manager)
    {
        if (!other || !owner) return false;
        bool self = other == owner;
        if (self ? ignoreOwner : !other.CanBeTargetedBy(owner)) return false;
        var point = other.GetTargetTransform().position;
        if (DistanceTo(point, centre) >= scanRadius) return false;
        return !Physics.Linecast(centre, point, manager.obstaclesLayer, QueryTriggerInteraction.Ignore);
    }

    private float DistanceTo(Vector3 point, Vector3 centre)
    {
        if (floatingHeight > 0f) point.y = 0f;
        return Vector3.Distance(point, centre);
    }

    private void Lift(Unit owner, Unit other, Vector3 centre)
    {
        if (floatingHeight <= 0f || !other.networkView) return;
        float diff = other.GetTargetTransform().position.y - centre.y;
        if (diff >= floatingHeight) return;
        float vertical = other.finalVelocity.y;
        float damping = vertical < 0f ? negativeDamping : positiveDamping;
        float strength = (floatingHeight - diff) / floatingHeight * floatingForce - vertical * damping;
        other.networkView!.RPC("UnitAddForce", new Vector3(0f, strength, 0f), owner.viewID);
    }

    /// <summary>The area's centre: the unit's target point (or position) plus the offset in the unit's frame.
    /// </summary>
    public Vector3 CalculatePosition(Unit owner)
    {
        var start = useTargetTransfromAsStartingPos ? owner.GetTargetTransform().position : owner.transform.position;
        return start + owner.transform.TransformDirection(offset);
    }

    /// <summary>
    /// The pulses: the centre taken at the first step (and again at each pulse when it follows the owner), then
    /// one pulse per tick with the delay between ticks after each; the ability's routine field is cleared at the
    /// end.
    /// </summary>
    private sealed class PulseTicks(AreaOfEffectAbility ability) : IEnumerator
    {
        private Unit _owner = null!;
        private GameplayManager _manager = null!;
        private Vector3 _centre;
        private int _tick = -1;

        public object Current => ability._tickWait;

        public PulseTicks Begin(Unit owner, GameplayManager manager)
        {
            (_owner, _manager, _tick) = (owner, manager, -1);
            return this;
        }

        public bool MoveNext()
        {
            if (_tick < 0) (_centre, _tick) = (ability.CalculatePosition(_owner), 0);
            if (_tick >= ability.numberOfTicks)
            {
                ability.ticksRoutine = default;
                return false;
            }
            if (ability.updateStartingPos && _owner) _centre = ability.CalculatePosition(_owner);
            ability.Pulse(_owner, _manager, _centre);
            _tick++;
            ability._tickWait.Seconds = ability.delayBetweenTicks;
            return true;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
