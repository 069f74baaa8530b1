using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;
using Zarn.Debug;

namespace Zarn.Battle.Combat;

public sealed partial class Weapon
{
    public const float WarmupFade = 0.03f;

    /// <summary>Runs the fire cycle once; called each frame while the trigger is held or a burst is under way.
    /// </summary>
    public void TriggerPress()
    {
        float now = Time.time;
        if (now - lastShootTime < lastFireRate || currentAmmo < 1) return;
        pIndx = 0;
        int shots = 1;
        if (firstScan)
        {
            firstScan = false;
            lastShootTime = now;
        }
        else
        {
            // Whole intervals only, so the cadence never drifts; the count is capped so no data or frame length
            // can make one frame's loop unbounded.
            int due = (int)MathF.Min((now - lastShootTime) / lastFireRate, WeaponData.MaxShotsPerFrame);
            lastShootTime += due * lastFireRate;
            shots = data.unlimitedAmmo ? due : Math.Min(due, currentAmmo);
        }
        currentBurst--;
        if (currentBurst > 0)
        {
            lastFireRate = burstFireRateInSeconds;
        }
        else
        {
            currentBurst = data.burst;
            lastFireRate = fireRateInSeconds;
        }
        if (data.fireDelay == 0f)
        {
            Fire(shots);
            return;
        }
        StopRoutine(ref fireDelayedRoutine);
        _windUpSlot ??= new RoutineSlot(this);
        fireDelayedRoutine = _windUpSlot.Start(FireDelayed(shots));
    }

    /// <summary>
    /// The wind-up: "Warmup" in first person, then the shots if the unit still lives. The weapon has one wind-up
    /// routine, set up anew by each call: a wind-up allocates nothing, and a call stands for the one still running.
    /// </summary>
    public System.Collections.IEnumerator FireDelayed(int projToShoot)
    {
        _windUp ??= new WindUpSteps(this);
        return _windUp.Begin(projToShoot);
    }

    /// <summary>The multiplier every hit of this fire carries.</summary>
    public float DamageMultiplier()
    {
        if (Options.Cheats.oneShotKill && unit && unit!.controllerType == Unit.ControllerType.HUMAN) return 99999f;
        return unit ? unit!.CardLevelMultiplier : 1f;
    }

    /// <summary>Fires that many shots on the owner's peer, each only while ammunition is left, then tells every
    /// peer.</summary>
    public void Fire(int projToShoot)
    {
        float mult = DamageMultiplier();
        for (int shot = 0; shot < projToShoot && currentAmmo > 0; shot++)
        {
            for (int p = 0; p < data.projectilesPerShot; p++) FirePellet(mult, projToShoot);
            if (hitScan is { hasHit: true } && controlledByHuman) OnHit(0f, hitScan.hs);
            currentRecoilFalloff = 0f;
            currentSpreadFalloff = 0f;
            if (data.recoil) ApplyRecoil();
            if (!data.unlimitedAmmo && !Options.Cheats.noReload) currentAmmo--;
        }
        // A shot can switch its own weapon off (its unit dies of the hit it set off); switching on refills the
        // magazine, so there is nothing to reload and no routine could run on the inactive object.
        if (currentAmmo < 1 && gameObject.activeInHierarchy) Reload(data.reloadDelay);
        if (controlledByHuman)
        {
            var camera = CameraManager.Instance;
            camera?.ScreenShakeXYRotation(data.XYVibrations, data.XYAmplitude, data.XYDuration, camera.shootShake);
            SetAmmoUI();
        }
        SendGraph();
    }

    private void FirePellet(float mult, int projToShoot)
    {
        var aim = pivot ? pivot! : transform;
        projDir = aim.forward;
        if (data.spread) ApplySpread(aim);
        if (projectile != null)
        {
            LaunchProjectile(aim);
        }
        else if (meleeSweep != null)
        {
            meleeSweep.Sweep(this, mult);
            pIndx++;
        }
        else if (hitScan != null)
        {
            hitScan.HitTest(projDir, aim, mult);
            Record(aim, projToShoot);
        }
    }

    private void ApplySpread(Transform aim)
    {
        currentSpread = Mathf.Lerp(data.spreadMin, data.spreadMax, currentSpreadIncrement);
        Vector2 c = Vexel.Random.insideUnitCircle;
        Vector3 euler = aim.right * (c.x * currentSpread * data.spreadRatio.y)
            + aim.up * (c.y * currentSpread * data.spreadRatio.x);
        projDir = Quaternion.Euler(euler) * projDir;
        currentSpreadIncrement = Mathf.Clamp01(currentSpreadIncrement + data.spreadIncrement);
    }

    private void Record(Transform aim, int projToShoot)
    {
        var scan = hitScan!;
        if (pIndx < HitScan.MaxHits)
        {
            scan.hitScanData[pIndx] = new HitData
            {
                camPos = aim.position, bulletDir = projDir, point = scan.hit.point, normal = scan.hit.normal,
                material = scan.materialHit,
            };
        }
        else
        {
            Log.Error("index > length " + pIndx);
        }
        if (pIndx >= 9) Log.Warning(pIndx + "  " + projToShoot + " " + (unit ? unit!.name : string.Empty));
        pIndx++;
    }

    /// <summary>Kicks the pivot up (a negative pitch) and sideways, then keeps the pitch within the bound.</summary>
    private void ApplyRecoil()
    {
        if (!pivot) return;
        currentRecoilIncrement = Mathf.Clamp01(currentRecoilIncrement + data.recoilIncrement);
        currentRecoil = Vector3.Lerp(data.recoilMin, data.recoilMax, currentRecoilIncrement);
        Vector3 euler = pivot!.localEulerAngles;
        euler.x -= currentRecoil.y;
        euler.y += Vexel.Random.Range(currentRecoil.x, currentRecoil.z);
        pivot.localEulerAngles = euler;
        pivot.localRotation = VexelHelper.ClampRotationAroundXAxis(pivot.localRotation, -data.maxVerticalRecoil, 0f);
    }

    private void SendGraph()
    {
        byte[]? bytes = null;
        int count = 0;
        if (hitScan != null)
        {
            count = Math.Min(pIndx, HitScan.MaxHits);
            bytes = hitScan.SerializeBulletHitDataArray(count);
        }
        else if (meleeSweep != null)
        {
            count = pIndx;
        }
        var view = unit ? unit!.networkView : null;
        if (view) view!.RPC("ShootGraph", bytes, count);
        else ShootGraph(bytes, count);
    }
}
