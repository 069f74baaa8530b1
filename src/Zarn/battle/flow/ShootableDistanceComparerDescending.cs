using Zarn.Battle.Combat;

namespace Zarn.Battle;

/// <summary>Orders shootables farthest first from <see cref="target"/>.</summary>
public sealed class ShootableDistanceComparerDescending : IComparer<Shootable>
{
    /// <summary>The shootable distances are measured from; set before each sort.</summary>
    public Shootable? target;

    public int Compare(Shootable? a, Shootable? b) =>
        ShootableDistanceComparer.Key(target, b).CompareTo(ShootableDistanceComparer.Key(target, a));
}
