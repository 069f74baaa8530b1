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
    public void ConfirmShot(int dammage) => _kills.ConfirmShot(dammage);

    /// <summary>A marker towards the shooter of a hit on target; nothing without a living shooter object.</summary>
    public void DisplayHitIndicator(Unit _target, Unit? _shooter, float _power) =>
        _kills.DisplayHitIndicator(_target, _shooter, _power);
}
