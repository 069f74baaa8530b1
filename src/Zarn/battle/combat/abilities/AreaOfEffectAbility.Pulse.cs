using System.Collections;
using Vexel;

namespace Zarn.Battle.Combat;

public sealed partial class AreaOfEffectAbility
{
    // Read by the scheduler when yielded, so copies of the ability may share it: a tick allocates nothing.
    private readonly WaitForSeconds _tickWait = new(0f);

    private IEnumerator Pulses(Unit owner, GameplayManager manager)
    {
        var centre = CalculatePosition(owner);
        for (int tick = 0; tick < numberOfTicks; tick++)
        {
            if (updateStartingPos && owner) centre = CalculatePosition(owner);
            Pulse(owner, manager, centre);
            _tickWait.Seconds = delayBetweenTicks;
            yield return _tickWait;
        }
        ticksRoutine = null;
    }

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
}
