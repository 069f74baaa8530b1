using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>The melee hit mode: a swing that tests the targets it passes.</summary>
public interface IMeleeSweep
{
    HitEffectModel hitEffectModel { get; }

    void Init(Unit shooter, string weaponName);

    void Sweep(Weapon weapon, float damageMult);
}

/// <summary>The projectile manager of a unit's side: creates a named projectile owned by a unit.</summary>
public interface IProjectileLauncher
{
    void Launch(string templateName, Vector3 position, Quaternion rotation, int ownerViewId);
}

/// <summary>A menu row of a unit card: the name, the value and the value at the next level (or empty).</summary>
public sealed record InfoBarDescription(string name, string description, string nextDescription);
