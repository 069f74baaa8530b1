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
        // Taken before the impact: the end parks this copy.
        Vector3 at = body ? body!.position : transform.position;
        float yaw = (body ? body!.rotation : transform.rotation).eulerAngles.y;
        Vector3 position = transform.position;
        if (manager) manager!.Impact(this, position, false);
        else Log.Error("Projecile " + gameObject.name + " not referenced");
        SpawnSubProjectiles(at, yaw);
        SpawnBots(position, transform.rotation.eulerAngles.y);
        if (!isGuidedProjectile || !shallRefocusOnPlayer) return;
        if (gameplayManager && owner) gameplayManager!.ControlCharacter(owner!);
        if (gameplayManager) gameplayManager!.controlledProjectile = null;
    }

    private void SpawnSubProjectiles(Vector3 at, float yaw)
    {
        int n = numberToSpawn;
        var template = onExplosionSpawnPrefab;
        if (!template || n <= 0 || !manager || !template!.GetComponentInChildren<Projectile>(true)) return;
        int ownerId = owner ? owner!.viewID : Shootable.NoShooterId;
        for (int j = 0; j < n; j++)
        {
            float theta = j * (360f / n) * Mathf.Deg2Rad;
            var offset = new Vector3(MathF.Cos(theta), 0.2f, MathF.Sin(theta));
            // Whole-number division for the yaw step: seven pieces turn by 51 degrees each.
            var rotation = Quaternion.Euler(0f, yaw + j * (360 / n), 0f);
            manager!.Instantiate(template.name, at + offset, rotation, ownerId);
        }
    }

    private void SpawnBots(Vector3 at, float yaw)
    {
        int n = numberToSpawn;
        if (string.IsNullOrEmpty(spawnClass) || n <= 0 || !owner) return;
        int level = owner!.model?.level ?? 0;
        for (int i = 0; i < n; i++)
        {
            float theta = i * (360f / n) * Mathf.Deg2Rad;
            var place = at + new Vector3(MathF.Cos(theta), 0.2f, MathF.Sin(theta));
            BotSpawns.Spawn(new BotSpawnRequest(spawnClass, owner.teamSide, level, owner.viewID, place,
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

    /// <summary>Parks the copy in the pool "Projectiles" and switches its ignored collisions back on.</summary>
    public void Recycle()
    {
        gameObject.Recycle(PoolName, PoolCapacity);
        if (!selfCollider) return;
        foreach (var collider in ignoredCollider)
        {
            if (collider) Physics.IgnoreCollision(collider, selfCollider!, false);
        }
    }
}
