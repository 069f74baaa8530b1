/*
 * Reverses ShootableHPComparer's order by sharing its damage formula.
 */
using Zarn.Battle.Combat;

namespace Zarn.Battle;

/// <summary>Orders shootables most damaged first.</summary>
public sealed class ShootableHPComparerDescending : IComparer<Shootable>
{
    /// <summary>
    /// Swapped operands: damage 70 against 20 compares 20 to 70, negative, so 70 sorts first.
    /// </summary>
    public int Compare(Shootable? a, Shootable? b) =>
        ShootableHPComparer.Damage(b).CompareTo(ShootableHPComparer.Damage(a));
}
