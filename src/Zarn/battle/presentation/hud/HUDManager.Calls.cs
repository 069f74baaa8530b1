using Vexel;
using Vexel.Tweening;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    /// <summary>The pool of the floating damage numbers.</summary>
    public const string DamageConfirmedPool = "UI_dammageConfirmed";

    // Values the combat writes directly; the controls issue turns them into the widgets of the same names.

    /// <summary>The ammunition count text.</summary>
    public string ammo = string.Empty;

    /// <summary>The ammunition fill, 0 to 1.</summary>
    public float ammoFill = 1f;

    /// <summary>The reticle's lock fill (acquisition progress), 0 to 1.</summary>
    public float lockImage;

    /// <summary>The reticle spread in degrees.</summary>
    public float reticleSpread;

    /// <summary>Whether the stun feedback shows.</summary>
    public bool isStunnedShown { get; private set; }

    /// <summary>The controlled unit's hit points: old value, new value, maximum.</summary>
    public (int Old, int Value, int Max) shownHP { get; private set; }

    public void SetHP(int oldValue, int value, int max)
    {
        shownHP = (oldValue, value, max);
        calls.Add($"SetHP {oldValue} {value} {max}");
    }

    /// <summary>A floating |dammage|: the damage style for a negative value, the heal style otherwise.</summary>
    public void ConfirmShot(int dammage) => calls.Add("ConfirmShot " + dammage);

    public void ConfirmKill(Unit deadUnit) => calls.Add("ConfirmKill " + deadUnit.name);

    public void Hit(bool hs) => calls.Add("Hit " + hs);

    /// <summary>A direction indicator toward the shooter; nothing without one.</summary>
    public void DisplayHitIndicator(Unit target, Unit? shooter, float power)
    {
        if (shooter) calls.Add($"DisplayHitIndicator {target.name} {shooter!.name} {power}");
    }

    /// <summary>The killer's and the victim's names; a death without a killer shows the victim alone.</summary>
    public void UpdateDeathReport(Unit? shooter, Unit deadPlayer)
        => calls.Add("UpdateDeathReport " + (shooter ? shooter!.GetName() : "-") + " " + deadPlayer.GetName());

    public void ReloadAnimation(float reloadTime) => calls.Add("ReloadAnimation " + reloadTime);

    public void ScaleReticle(float spread)
    {
        reticleSpread = spread;
        calls.Add("ScaleReticle " + spread);
    }

    public void TargetIsInRange(bool inRange) => calls.Add("TargetIsInRange " + inRange);

    public void StunnedFeedback(bool isStunned)
    {
        isStunnedShown = isStunned;
        calls.Add("StunnedFeedback " + isStunned);
    }

    /// <summary>Kills each tween of <see cref="currentClassTweens"/> and empties the list.</summary>
    public void KillPreviousCharacterAnimation()
    {
        foreach (Tween tween in currentClassTweens) tween.Kill();
        currentClassTweens.Clear();
    }
}
