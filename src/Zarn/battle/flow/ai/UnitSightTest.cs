using Framework.Core;
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle;

/// <summary>
/// The direct-shot test of the combat model, the shooter's own line of sight; a point whose object is switched
/// off (a dead unit) cannot be shot, though nothing would stand in the way of the line.
/// </summary>
public sealed class UnitSightTest : IDirectShotTest
{
    private static readonly WorldLocal<UnitSightTest> _instances = new(static () => new UnitSightTest());

    public static UnitSightTest Instance => _instances.Value;

    public bool CanDirectlyShoot(Unit shooter, Transform target, float distance) =>
        target.gameObject.activeInHierarchy && shooter.CanDirectlyShootTarget(target, distance);
}
