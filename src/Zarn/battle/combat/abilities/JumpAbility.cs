using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>
/// A jump straight up, or a pounce along the view, with lighter air control and a short armour. The air speed
/// and the gravity hold from the use (the gravity from the top of the jump) until the next landing, whatever the
/// use time. The AI never jumps.
/// </summary>
public sealed class JumpAbility : Ability
{
    public const string LaunchSound = "MissileLaunching";

    public float airSpeed = 10f;
    public float gravMultiplier = 1f;
    public float originalAirSpeed;
    public float originalGravMult;
    public float armorDuration = 2f;
    public float armorPoints = 100f;
    public bool usePounce;
    public Vector3 forceDirection = new(0f, 0.5f, 1f);
    public float forceStrength = 15f;
    public bool isJumping;
    public string fxToTrigger = string.Empty;
    public bool spawnProjectile;
    public ProjectileThrow projectileThrow = new();

    public override void ReadSettings(AbilitySettings s)
    {
        airSpeed = s.NonNegative("airSpeed", airSpeed);
        gravMultiplier = s.NonNegative("gravMultiplier", gravMultiplier);
        armorDuration = s.Float("armorDuration", armorDuration);
        armorPoints = s.NonNegative("armorPoints", armorPoints);
        usePounce = s.Bool("usePounce", usePounce);
        forceDirection = s.Vector("forceDirection", forceDirection);
        forceStrength = s.NonNegative("forceStrength", forceStrength);
        fxToTrigger = s.String("fxToTrigger", fxToTrigger);
        spawnProjectile = s.Bool("spawnProjectile", spawnProjectile);
        projectileThrow.Read(s);
    }

    public override void Init()
    {
        if (!unit) return;
        unit!.onIsGrounded += OnLanded;
        unit.onFall += OnFall;
        originalAirSpeed = unit.currentClass?.midAirSpeed ?? UnitClass.DefaultMidAirSpeed;
        originalGravMult = unit.gravityMultiplier;
    }

    public override void Use()
    {
        base.Use();
        if (!unit) return;
        var u = unit!;
        isJumping = true;
        if (usePounce) Pounce(u);
        else u.jumping = true;
        if (u.currentClass is { } c) (originalAirSpeed, c.midAirSpeed) = (c.midAirSpeed, airSpeed);
        if (fxToTrigger.Length > 0) FXManager.Instance?.PlayFX(fxToTrigger, u.transform.position, u.transform.up);
        BattleSounds.Play(LaunchSound, u.transform.position);
        if (armorDuration > 0f && u.networkView)
            u.networkView!.RPC("UnitArmorActivation", armorPoints, armorDuration, true);
        u.character?.SwitchAbility(true);
        if (!spawnProjectile) return;
        if (_afterUse?.Target != this) _afterUse = AfterUse;
        SystemUpdaterComponent.Instance?.CallDelayed(duration, _afterUse);
    }

    // The ability's unit is the one that jumped: a copy belongs to one unit.
    private void AfterUse()
    {
        if (unit is { } u) projectileThrow.Throw(u);
    }

    protected override void OnCopied() => projectileThrow = projectileThrow.Copy();

    public override void ReadyForFight()
    {
        if (spawnProjectile && unit) projectileThrow.Ready(unit!);
    }

    /// <summary>The pounce replaces the velocity: along the view's heading, levelled.</summary>
    private void Pounce(Unit u)
    {
        u.velocity = Vector3.zero;
        var forward = u.cameraPivot ? u.cameraPivot!.forward : u.transform.forward;
        forward.y = 0f;
        var heading = forward.sqrMagnitude > 0f ? Quaternion.LookRotation(forward) : Quaternion.identity;
        u.AddForce(heading * forceDirection * forceStrength, u.viewID);
    }

    private void OnFall()
    {
        if (isJumping && unit) unit!.gravityMultiplier = gravMultiplier;
    }

    private void OnLanded(bool _)
    {
        if (!unit) return;
        if (unit!.currentClass is { } c) c.midAirSpeed = originalAirSpeed;
        unit.gravityMultiplier = originalGravMult;
        isJumping = false;
    }

    public override void OnDestroy()
    {
        if (unit)
        {
            unit!.onIsGrounded -= OnLanded;
            unit.onFall -= OnFall;
        }
        base.OnDestroy();
    }

    public override void CheckIfAIShouldUse() { }

    public override List<InfoBarDescription> GetMenuDescription(UnitModel? model) => list;

    // Made for this copy at its first use (a copy made member-wise holds the template's): a use allocates nothing.
    private Action? _afterUse;
}
