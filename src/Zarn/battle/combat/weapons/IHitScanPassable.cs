using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>Something on the weapon layers a pellet passes through but wakes: a projectile in flight checks its
/// damage where it is.</summary>
public interface IHitScanPassable
{
    void CheckDamages(Vector3 position);
}
