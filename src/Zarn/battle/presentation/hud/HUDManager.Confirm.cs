using Framework.Core;
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

// The floating damage and heal numbers and the hit-direction markers, cloned from named pools onto the reticle.
public sealed partial class HUDManager
{
    /// <summary>The pool of the floating damage, heal and kill texts.</summary>
    public const string DamageConfirmedPool = "UI_dammageConfirmed";

    /// <summary>The pool of the hit-direction markers.</summary>
    public const string ShooterIndicatorPool = "UI_ShooterInd";

    public const int ConfirmPoolCapacity = 20;

    /// <summary>
    /// A floating |dammage| over the reticle, placed at random a little above it: the damage style for a negative
    /// value, the heal style for zero or more.
    /// </summary>
    public void ConfirmShot(int dammage)
    {
        GameObject? template = dammage < 0 ? dammageConfirmed : healConfirmed;
        if (!template || !reticle) return;
        GameObject widget = template!.Clone(DamageConfirmedPool, ConfirmPoolCapacity);
        Transform t = widget.transform;
        t.SetParent(reticle!.transform, false);
        VexelHelper.Reset(t);
        // In the reticle's own layout units: the canvas's world units are not screen pixels. Placed before the
        // text starts, since its rise is measured from where it is put.
        t.localPosition = new Vector3(Vexel.Random.Range(-60, 60), Vexel.Random.Range(40, 100), 0f);
        // int.MinValue has no positive twin; it reads as the largest number instead of failing the hit.
        int shown = dammage == int.MinValue ? int.MaxValue : Math.Abs(dammage);
        Confirmation(widget)?.Init(HudTexts.Number(shown));
    }

    /// <summary>A marker towards the shooter of a hit on target; nothing without a living shooter object.</summary>
    public void DisplayHitIndicator(Unit _target, Unit? _shooter, float _power)
    {
        if (!_shooter || !shootIndicator || !reticle) return;
        GameObject marker = shootIndicator!.Clone(ShooterIndicatorPool, ConfirmPoolCapacity);
        Transform t = marker.transform;
        t.SetParent(reticle!.transform, false);
        VexelHelper.Reset(t);
        marker.GetComponent<UI_ShooterIndicator>()?.AssignUnits(_shooter!.transform.position, _target, _power);
    }

    private static UI_ShotConfirmedAnimation? Confirmation(GameObject widget)
        => widget.GetComponent<UI_ShotConfirmedAnimation>();
}
