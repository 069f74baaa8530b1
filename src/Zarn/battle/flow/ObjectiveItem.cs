using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle;

/// <summary>
/// An objective of the arena. Least form: hits and heals on its hit points, the under-attack window on the
/// local clock, and its status-effect steps each frame on every peer; the battle flow grows its scoring.
/// </summary>
public sealed class ObjectiveItem : Shootable
{
    /// <summary>How long after its last hit an objective counts as under attack.</summary>
    public static readonly TimeSpan UnderAttackWindow = TimeSpan.FromSeconds(5);

    /// <summary>Its defence points.</summary>
    public readonly List<Transform> destinations = new();

    /// <summary>The local clock the under-attack window is read on; the engine's when unset.</summary>
    public IClock? clock;

    private DateTime Now => (clock ?? Engine.Clock).UtcNow;

    /// <summary>True when its last hit lies less than the window before now.</summary>
    public bool IsUnderAttack() => lastHitDate != default && Now - lastHitDate < UnderAttackWindow;

    protected override void Start()
    {
        base.Start();
        alive = true;
    }

    protected override void Update()
    {
        CalculateHPEffect(Time.deltaTime);
        CalculateDamageMultEffect(Time.deltaTime);
    }

    public override void Reset()
    {
        base.Reset();
        alive = true;
    }

    public override void GetHit(float power, Unit? shooter, string colTag)
    {
        if (!alive) return;
        lastHitDate = Now;
        HP = Math.Clamp(HP - power * damageMult, 0f, maxHP);
        if (HP <= 0f && IsOwnedHere) networkView?.RPC("ShootableDie", shooter ? shooter!.viewID : NoShooterId);
    }

    public override void GetHeal(float power, Unit? shooter)
    {
        if (alive) HP = Math.Clamp(HP + power, 0f, maxHP);
    }

    public override void Die(Unit? shooter)
    {
        alive = false;
        if (shooter && shooter!.controller is AIController ai) ai.TargetWasDestroyed();
        base.Die(shooter);
    }

    public override void OnHPChanged() { }

    public override Transform GetDeathCamTransform() => transform;

    public override bool CanBeTargetedBy(Shootable unit) => alive && unit.teamSide != teamSide;
}
