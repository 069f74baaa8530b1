using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

public sealed partial class Weapon
{
    public const float MuzzleDelay = 0.04f;

    /// <summary>Shows a fire on this peer: trails and impacts, the shot animation, the flash and the sound.</summary>
    public void ShootGraph(byte[]? bytes, int nbr)
    {
        if (!unit)
        {
            Log.Error("unit is null but receiving RPC");
            return;
        }
        var worldMuzzle = unit!.character ? unit.character!.worldMuzzle : null;
        var firstPersonMuzzle = muzzle ? muzzle! : transform;
        Vector3 origin = firstPerson || !worldMuzzle ? firstPersonMuzzle.position : worldMuzzle!.position;
        hitScan?.HandleGraphs(bytes, nbr, origin);
        if (firstPerson && animator) animator!.CrossFade(ShootState, WarmupFade, 0, 0f);
        else if (unit.character is { hasShootState: true, animator: { } body } character)
            body.CrossFade(character.shootStateID, WarmupFade, character.shootLayer);
        if (gameObject.activeInHierarchy) StartMuzzle(MuzzleDelay);
        if (!string.IsNullOrEmpty(soundToPlay)) BattleSounds.Play(soundToPlay, firstPersonMuzzle.position);
    }

    /// <summary>Shows the flash after delay game seconds for the data's duration, replacing a flash under way.
    /// </summary>
    public void StartMuzzle(float delay)
    {
        _muzzleOnAt = Time.time + delay;
        _muzzleOffAt = float.PositiveInfinity;
    }

    /// <summary>Whether a flash is still to show or to hide.</summary>
    public bool MuzzlePending => _muzzleOnAt < float.PositiveInfinity || _muzzleOffAt < float.PositiveInfinity;

    // Polled from Update rather than run as a routine: a routine per shot would leave garbage on every shot.
    // Hiding waits at least one frame after showing, as a routine's wait would.
    private void StepMuzzle(float now)
    {
        if (now >= _muzzleOnAt)
        {
            _muzzleOnAt = float.PositiveInfinity;
            HandleMuzzle(true);
            _muzzleOffAt = now + data.muzzleDuration;
        }
        else if (now >= _muzzleOffAt)
        {
            _muzzleOffAt = float.PositiveInfinity;
            HandleMuzzle(false);
        }
    }

    private void StopMuzzle() => _muzzleOnAt = _muzzleOffAt = float.PositiveInfinity;

    /// <summary>The flash: the view model's in first person, the character's world muzzle otherwise.</summary>
    public void HandleMuzzle(bool act)
    {
        var character = unit ? unit!.character : null;
        var flash = muzzle && muzzle!.childCount > 0 ? muzzle.GetChild(0).gameObject : null;
        var worldFlash = character?.worldMuzzle is { childCount: > 0 } wm ? wm.GetChild(0).gameObject : null;
        if (!act)
        {
            if (!muzzleEmitter) flash?.SetActive(false);
            bool worldFlashOnly = character != null && character.worldMuzzle && !character.worldMuzzleEmitter;
            if (worldFlashOnly) worldFlash?.SetActive(false);
            return;
        }
        if (firstPerson)
        {
            if (muzzleEmitter) muzzleEmitter!.Play();
            else if (flash != null) RollFlash(flash);
        }
        else if (character?.worldMuzzleEmitter is { } emitter && emitter)
        {
            emitter.Play();
        }
        else
        {
            worldFlash?.SetActive(true);
        }
    }

    private void RollFlash(GameObject flash)
    {
        flash.SetActive(true);
        float roll = Vexel.Random.Range(data.muzzleRotationRange.x, data.muzzleRotationRange.y);
        flash.transform.Rotate(new Vector3(0f, 0f, roll), Space.Self);
    }

    /// <summary>Hit feedback: a freeze of the view model that also delays the next shot, and the hit marker.
    /// </summary>
    public void OnHit(float freezeFrame, bool hs)
    {
        if (freezeFrame != 0f)
        {
            if (animator) animator!.speed = 0f;
            // Each freeze ends at its own time, as separate deferred calls would; made once, they allocate nothing.
            (_unfreezes ??= new DeferredCalls<Weapon>(this, Unfreeze)).After(freezeFrame, this);
            lastShootTime += freezeFrame;
        }
        if (controlledByHuman) HUDManager.Instance?.Hit(hs);
    }

    private DeferredCalls<Weapon>? _unfreezes;

    private static void Unfreeze(Weapon weapon)
    {
        if (weapon.animator) weapon.animator!.speed = 1f;
    }
}
