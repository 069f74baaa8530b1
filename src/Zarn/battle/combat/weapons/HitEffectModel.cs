using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;
using static Zarn.Battle.Combat.StatusEffect;

namespace Zarn.Battle.Combat;

/// <summary>
/// What a hit does. The model never writes hit points: on the shooter's peer it turns a hit into remote calls to
/// every peer, which apply them through the target's receiver. Callers decide whether a target may be struck.
/// </summary>
public sealed class HitEffectModel
{
    public string weaponName = string.Empty;
    [JsonIgnore] public Shootable? shooter;
    public bool damages;
    public DamageEffect damageEffect = new();
    public bool push;
    public PushEffect pushEffect = new();
    public bool chainDamage;
    public ChainDamageEffect chainDamageEffect = new();
    public bool heal;
    public HealEffect healEffect = new();
    public bool addHPEffect;
    public HPEffect hpEffect = new();
    public bool addSpeedEffect;
    public SpeedEffect speedEffect = new();
    public bool addStuntEffect;
    public StuntEffect stuntEffect = new();
    public bool addDamageMultEffect;
    public DamagesMultEffect damageMultEffect = new();

    // The last bytes sent for each effect model: a model that did not change since goes out as the same array, so
    // a steady fight sends its status effects without writing a new one per hit.
    private static readonly ConditionalWeakTable<StatusEffectModel, SentBytes> _sent = new();

    private int ShooterId => shooter ? shooter!.viewID : Shootable.NoShooterId;

    /// <summary>Ties the model to its shooter; the enabled status effects take the shooter's id and the name.</summary>
    public void BindData(Shootable? shooter, string weaponName)
    {
        this.shooter = shooter;
        this.weaponName = weaponName;
        int id = ShooterId;
        if (addHPEffect) hpEffect.Init(id, weaponName);
        if (addSpeedEffect) speedEffect.Init(id, weaponName);
        if (addStuntEffect) stuntEffect.Init(id, weaponName);
        if (addDamageMultEffect) damageMultEffect.Init(id, weaponName);
    }

    public void ApplyDamages(Shootable target, float hitDist, int shooterID, float mult, string tag)
    {
        if (damages)
            target.networkView?.RPC("ShootableHit", damageEffect.CalculateEffect(hitDist) * mult, shooterID, tag);
        if (chainDamage) Chain(target, shooterID, mult, tag);
    }

    /// <summary>Chains in registry order to the enemies within reach and in sight of the target.</summary>
    private void Chain(Shootable target, int shooterID, float mult, string tag)
    {
        var manager = GameplayManager.Instance;
        if (manager == null) return;
        Vector3 from = target.GetTargetTransform().position;
        int count = 0;
        foreach (var unit in manager.units)
        {
            if (unit == target || (shooter && !unit.CanBeTargetedBy(shooter!))) continue;
            Vector3 to = unit.GetTargetTransform().position;
            float d = Vector3.Distance(from, to);
            if (!(d < chainDamageEffect.chainRange)) continue;
            if (Physics.Linecast(from, to, manager.obstaclesLayer, QueryTriggerInteraction.Ignore)) continue;
            unit.networkView?.RPC("ShootableHit", chainDamageEffect.CalculateEffect(d) * mult, shooterID, tag);
            FXManager.Instance?.EmitFX(chainDamageEffect.particleName, 1, from, (to - from).normalized, -1f, d, -1f);
            // A count of 0 or below never matches, so every eligible unit is chained.
            if (++count == chainDamageEffect.targetCount) break;
        }
    }

    /// <summary>The push is scaled by the direction as given: a longer direction pushes harder.</summary>
    public void ApplyPush(Shootable target, float hitDist, Vector3 dir, float mult)
    {
        if (push)
            target.networkView?.RPC("UnitAddForce", dir * (pushEffect.CalculateEffect(hitDist) * mult), ShooterId);
    }

    public void ApplyHeal()
    {
        if (heal && shooter) shooter!.networkView?.RPC("ShootableHeal", healEffect.power, ShooterId);
    }

    public void AddStatusEffects(Shootable target, float mult)
    {
        if (addHPEffect) Send(target, hpEffect, EffectType.HP, mult);
        if (addSpeedEffect) Send(target, speedEffect, EffectType.SPEED, mult);
        if (addStuntEffect) Send(target, stuntEffect, EffectType.STUNT, mult);
        if (addDamageMultEffect) Send(target, damageMultEffect, EffectType.DAMAGES_MULT, mult);
    }

    private static void Send(Shootable target, StatusEffectModel model, EffectType type, float mult)
    {
        SentBytes sent = _sent.GetValue(model, static _ => new SentBytes());
        byte[]? bytes = sent.Bytes = Utils.SerializeToBytes(model, sent.Bytes);
        if (bytes != null) target.networkView?.RPC("ShootableAddStatusEffect", bytes, type, mult);
    }

    private sealed class SentBytes
    {
        public byte[]? Bytes;
    }

    /// <summary>
    /// A deep copy of the authored model for a weapon, sweep or projectile of its own: no shooter, and its status
    /// effects without ids until <see cref="BindData"/>.
    /// </summary>
    public HitEffectModel Copy()
    {
        var copy = (HitEffectModel)MemberwiseClone();
        copy.shooter = null;
        copy.damageEffect = damageEffect?.CopyAs<DamageEffect>()!;
        copy.pushEffect = pushEffect?.CopyAs<PushEffect>()!;
        copy.chainDamageEffect = chainDamageEffect?.CopyAs<ChainDamageEffect>()!;
        copy.healEffect = healEffect?.Copy()!;
        copy.hpEffect = hpEffect?.CopyUnbound<HPEffect>()!;
        copy.speedEffect = speedEffect?.CopyUnbound<SpeedEffect>()!;
        copy.stuntEffect = stuntEffect?.CopyUnbound<StuntEffect>()!;
        copy.damageMultEffect = damageMultEffect?.CopyUnbound<DamagesMultEffect>()!;
        return copy;
    }

    public float CalculateDamages(float hitDist) => damages ? damageEffect.CalculateEffect(hitDist) : 0f;

    public float CalculatePush(float hitDist) => push ? pushEffect.CalculateEffect(hitDist) : 0f;

    public float CalculateHeal() => heal ? healEffect.power : 0f;

    /// <summary>The largest single-hit damage this model can send before the level multiplier.</summary>
    public float MaxHitPower => MathF.Max(damages ? damageEffect.MaxPower : 0f,
        chainDamage ? chainDamageEffect.MaxPower : 0f);
}
