using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle;

/// <summary>Whether a unit can hit a point straight from where it stands, within a distance.</summary>
public interface IDirectShotTest
{
    bool CanDirectlyShoot(Unit shooter, Transform target, float distance);
}
