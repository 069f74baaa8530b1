using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

public sealed partial class Projectile
{
    /// <summary>
    /// The explosion at pos. Any peer marks the copy set off; only the owner's peer scans, ends the projectile on
    /// every peer through its manager, and releases the sub-projectiles and bots. Also a hit scan's call.
    /// </summary>
    public void CheckDamages(Vector3 pos)
    {
        if (alreadyTriggered) return;
        alreadyTriggered = true;
        if (!isMine) return;
        ScanForShootables(pos);
        // Taken before the impact: the end parks this copy, which lets go of its owner and manager.
        Vector3 at = body ? body!.position : transform.position;
        float yaw = (body ? body!.rotation : transform.rotation).eulerAngles.y;
        Vector3 position = transform.position;
        var (launcher, maker) = (owner, manager);
        bool refocus = isGuidedProjectile && shallRefocusOnPlayer;
        if (maker) maker!.Impact(this, position, false);
        else Log.Error("Projecile " + gameObject.name + " not referenced");
        SpawnSubProjectiles(maker, launcher, at, yaw);
        SpawnBots(launcher, position, transform.rotation.eulerAngles.y);
        if (!refocus) return;
        if (gameplayManager && launcher) gameplayManager!.ControlCharacter(launcher!);
        if (gameplayManager) gameplayManager!.controlledProjectile = null;
    }

    private void SpawnSubProjectiles(ProjectileManager? maker, Unit? launcher, Vector3 at, float yaw)
    {
        int n = numberToSpawn;
        var template = onExplosionSpawnPrefab;
        if (!template || n <= 0 || !maker || !template!.GetComponentInChildren<Projectile>(true)) return;
        int ownerId = launcher ? launcher!.viewID : Shootable.NoShooterId;
        for (int j = 0; j < n; j++)
        {
            float theta = j * (360f / n) * Mathf.Deg2Rad;
            var offset = new Vector3(MathF.Cos(theta), 0.2f, MathF.Sin(theta));
            // Whole-number division for the yaw step: seven pieces turn by 51 degrees each.
            var rotation = Quaternion.Euler(0f, yaw + j * (360 / n), 0f);
            maker!.Instantiate(template.name, at + offset, rotation, ownerId);
        }
    }

    private void SpawnBots(Unit? launcher, Vector3 at, float yaw)
    {
        int n = numberToSpawn;
        if (string.IsNullOrEmpty(spawnClass) || n <= 0 || !launcher) return;
        int level = launcher!.model?.level ?? 0;
        for (int i = 0; i < n; i++)
        {
            float theta = i * (360f / n) * Mathf.Deg2Rad;
            var place = at + new Vector3(MathF.Cos(theta), 0.2f, MathF.Sin(theta));
            BotSpawns.Spawn(new BotSpawnRequest(spawnClass, launcher.teamSide, level, launcher.viewID, place,
                Quaternion.Euler(0f, yaw, 0f)));
        }
    }

    /// <summary>Every peer: the impact's sound and effect unless silent, then back to the pool.</summary>
    public void Impact(Vector3 pos, bool silent)
    {
        if (!silent)
        {
            if (!string.IsNullOrEmpty(impactSound)) BattleSounds.Play(impactSound, pos);
            var fx = FXManager.Instance;
            if (fx && useEmitFXFunctionInsteadOfPlayFX) fx!.EmitFX(impactFX, 1, pos, 0.5f);
            else if (fx) fx!.PlayFX(impactFX, pos, 0.5f);
        }
        Recycle();
    }

    /// <summary>Parks the copy in the pool "Projectiles", switches its ignored collisions back on and lets go of
    /// its launch's units.</summary>
    public void Recycle()
    {
        gameObject.Recycle(PoolName, PoolCapacity);
        if (selfCollider)
        {
            foreach (var collider in ignoredCollider)
            {
                if (collider) Physics.IgnoreCollision(collider, selfCollider!, false);
            }
        }
        // A parked copy holds nothing of its launch: the pool outlives battles, and what it held (its owner, its
        // manager, what it touched) would keep a finished battle's units alive until the copy's next launch.
        ignoredCollider.Clear();
        touchedShootables.Clear();
        owner = null;
        manager = null;
        onExplosionCallback = null;
        if (_ownModel) hitEffectModel.shooter = null;
        directHitShootable = null;
        scannedShootable = null;
    }
}
