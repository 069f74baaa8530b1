using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

public sealed partial class Weapon
{
    public const float ReloadFade = 0.05f;

    // The scheduler reads a wait's length as it is yielded, so each cycle keeps one and sets it before the yield.
    private readonly WaitForSeconds _fireWait = new(0f);
    private readonly WaitForSeconds _reloadWait = new(0f);

    private RoutineSlot? _reloadSlot;
    private ReloadSteps? _reloadSteps;

    /// <summary>Whether a reload is in progress (the unit reads it).</summary>
    public bool IsReloading => reloadRoutine != null;

    /// <summary>Starts a reload after the delay, unless the magazine is full or a reload runs.</summary>
    public void Reload(float delay)
    {
        if (currentAmmo >= data.maxAmmo || reloadRoutine != null) return;
        // One slot and one routine per weapon, set up anew for each reload: a reload allocates nothing.
        _reloadSlot ??= new RoutineSlot(this);
        _reloadSteps ??= new ReloadSteps(this);
        reloadRoutine = _reloadSlot.Start(_reloadSteps.Begin(data.magazine, delay));
    }

    /// <summary>Makes the reload's and the wind-up's slots and routines ahead, and a melee weapon's hit freeze, so
    /// that a weapon's first reload, delayed shot or freeze in play allocates nothing.</summary>
    private void ReadyRoutines()
    {
        _reloadSlot ??= new RoutineSlot(this);
        _reloadSlot.Prepare();
        _reloadSteps ??= new ReloadSteps(this);
        _windUpSlot ??= new RoutineSlot(this);
        _windUpSlot.Prepare();
        _windUp ??= new WindUpSteps(this);
        if (meleeSweep != null) (_unfreezes ??= new DeferredCalls<Weapon>(this, Unfreeze)).Reserve(1);
    }

    private WaitForSeconds ReloadWait(float seconds)
    {
        _reloadWait.Seconds = seconds;
        return _reloadWait;
    }

    /// <summary>The recoil and spread timers, the reticle of the local human, then the fire cycle.</summary>
    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (currentRecoilFalloff <= data.recoilFalloff)
        {
            currentRecoilFalloff += dt;
            currentRecoilRecoveryRate = 0f;
        }
        else
        {
            currentRecoilRecoveryRate = data.recoilRecoveryRate;
            currentRecoilIncrement = 0f;
        }
        // The spread drops back to its least all at once when the falloff ends.
        if (currentSpreadFalloff <= data.spreadFalloff) currentSpreadFalloff += dt;
        else currentSpreadIncrement = 0f;
        if (controlledByHuman) UpdateReticle();
        if (MuzzlePending) StepMuzzle(Time.time);
        // The unit holds the trigger through its aiming pass; a burst once begun finishes after release.
        if (Shoot || InBurst) TriggerPress();
    }

    private void UpdateReticle()
    {
        bool showSpread = Shoot && data.displaySpread;
        float spread = Mathf.Lerp(data.spreadMin, data.spreadMax, currentSpreadIncrement) * ratioMax;
        float target = Mathf.Lerp(spread, bakedAcquMagn, showSpread ? 0f : 1f);
        reticleValue = Mathf.Lerp(reticleValue, target, Time.unscaledDeltaTime * (Shoot ? 10f : 2f));
        HUDManager.Instance?.ScaleReticle(reticleValue);
    }
}
