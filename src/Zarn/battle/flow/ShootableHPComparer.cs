using Zarn.Battle.Combat;

namespace Zarn.Battle;

/// <summary>Orders shootables least damaged first: damage is the hit points missing from the maximum.</summary>
public sealed class ShootableHPComparer : IComparer<Shootable>
{
    public int Compare(Shootable? a, Shootable? b) => Damage(a).CompareTo(Damage(b));

    internal static float Damage(Shootable? s) => s!.maxHP - s.HP;
}
