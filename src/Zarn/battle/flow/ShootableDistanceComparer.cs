using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle;

/// <summary>Orders shootables nearest first, by the distance from <see cref="target"/> to their aiming point.</summary>
public sealed class ShootableDistanceComparer : IComparer<Shootable>
{
    /// <summary>The shootable distances are measured from; set before each sort.</summary>
    public Shootable? target;

    public int Compare(Shootable? a, Shootable? b) => Key(target, a).CompareTo(Key(target, b));

    /// <summary>The distance from target's position to s's aiming point, read afresh each time.</summary>
    internal static float Key(Shootable? target, Shootable? s) =>
        Vector3.Distance(target!.transform.position, s!.GetTargetTransform().position);
}
