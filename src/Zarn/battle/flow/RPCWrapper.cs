using Framework.Core;
using Vexel;
using Zarn.Battle.Combat;
using Online.Relay;
using static Zarn.Battle.RemoteCallLimits;

namespace Zarn.Battle;

/// <summary>
/// The receiver of the combat remote calls on a unit's or shootable's networked object. Every call is checked
/// against its sender: a call is applied only from the peer the sending rule names and with values in range;
/// anything else is logged and changes nothing. Offline the one actor owns everything and passes every rule.
/// </summary>
public sealed partial class RPCWrapper : Behaviour
{
    // Per world: a peer that keeps sending a refused call is logged once, not once per call or per unit.
    private static readonly WorldLocal<HashSet<(int Sender, string Call)>> _refusalsLogged =
        new(static () => new HashSet<(int Sender, string Call)>());

    /// <summary>The object's shootable, as configured; checked against the one found before the first frame.</summary>
    public Shootable? shootable;

    /// <summary>The same shootable when it is a unit.</summary>
    public Unit? cachedUnit;

    /// <summary>The shooter resolved by the last hit, heal or death call.</summary>
    public Unit? otherUnit;

    // A wrapper added before its shootable finds it at the first call instead.
    private Shootable? Target => shootable ? shootable : shootable = GetComponentInChildren<Shootable>();

    private Unit? TargetUnit => cachedUnit ? cachedUnit : cachedUnit = Target as Unit;

    protected override void Awake()
    {
        var found = GetComponentInChildren<Shootable>();
        // An unset field takes the found one silently; a configured one that differs is a stale binding.
        if (shootable && shootable != found)
            Log.Error("shootable different, plz rebind on " + gameObject.name);
        if (!shootable || shootable != found) shootable = found;
        cachedUnit = shootable as Unit;
    }

    [RemoteCall]
    private void ShootGraph(byte[]? bytes, int nbr, RelayCallInfo info)
    {
        // A melee fire sends its sweep count without records: only records that are sent must be readable.
        bool readable = bytes == null ? nbr >= 0 : HitScan.IsReadable(bytes, nbr);
        if (!Allowed(info.SenderOwnsView && readable, "ShootGraph", info) || TargetUnit is not { } unit) return;
        if (unit.gameObject.activeInHierarchy) unit.ShootGraph(bytes, nbr);
    }

    [RemoteCall]
    private void ShootableHit(float power, int shooterId, string colTag, RelayCallInfo info)
    {
        var shooter = otherUnit = FindShooter(shooterId);
        float max = shooter || info.SenderOwnsView ? MaxHitPowerOf(shooter) : MaxNoShooterHitPower;
        bool values = InRange(power, max) && colTag.Length <= MaxTagLength;
        if (!Allowed(values && FromShooterOrTarget(shooterId, shooter, info), "ShootableHit", info)) return;
        if (Target is { } target && target.gameObject.activeInHierarchy) target.GetHit(power, shooter, colTag);
    }

    [RemoteCall]
    private void ShootableHeal(float power, int shooterId, RelayCallInfo info)
    {
        var shooter = otherUnit = FindShooter(shooterId);
        bool ok = InRange(power, MaxHealPercentOf(shooter, Target)) && FromShooterOrTarget(shooterId, shooter, info);
        if (!Allowed(ok, "ShootableHeal", info) || Target is not { } target) return;
        if (!target.gameObject.activeInHierarchy) return;
        if (!shooter)
        {
            // Without a healer the heal has no amount: dropped rather than applied as zero or from nothing.
            if (shooterId == Shootable.NoShooterId) Log.Error("shooter ID " + shooterId + " not found");
            return;
        }
        // The power is a percentage of the healer's maximum hit points.
        target.GetHeal(power / 100f * shooter!.maxHP, shooter);
    }

    [RemoteCall]
    private void ShootableDie(int shooterId, RelayCallInfo info)
    {
        var shooter = otherUnit = FindShooter(shooterId);
        if (!Allowed(FromShooterOrTarget(shooterId, shooter, info), "ShootableDie", info)) return;
        if (Target is { } target && target.gameObject.activeInHierarchy) target.Die(shooter);
    }

    [RemoteCall]
    private void ShootableReset(RelayCallInfo info)
    {
        if (Allowed(info.SenderOwnsView, "ShootableReset", info)) Target?.Reset();
    }

    [RemoteCall]
    private void ShootableAddStatusEffect(byte[] effect, StatusEffect.EffectType type, float mult, RelayCallInfo info)
    {
        if (Target is not { } target || !Allowed(InRange(mult, MaxEffectMultiplier), "ShootableAddStatusEffect", info))
            return;
        var model = Shootable.ReadStatusEffect(effect, type);
        if (model == null) return;
        int shooterId = EffectShooter(model);
        var shooter = FindShooter(shooterId);
        // Effect ticks are sent by the target's own peer, naming the effect's shooter.
        if (!Allowed(FromShooterOrTarget(shooterId, shooter, info), "ShootableAddStatusEffect", info))
        {
            StatusEffectPool.Return(model);
            return;
        }
        target.AddStatusEffect(model, type, mult);
    }

    /// <summary>The unit under that view id; none for the no-shooter id or an unknown id (logged).</summary>
    private static Unit? FindShooter(int shooterId)
    {
        if (shooterId == Shootable.NoShooterId) return null;
        if (GameplayManager.Instance?.unitIds.GetValueOrDefault(shooterId) is { } unit) return unit;
        Log.Error("shooter ID " + shooterId + " not found");
        return null;
    }

    private static bool Allowed(bool rule, string call, RelayCallInfo info)
    {
        if (!rule && _refusalsLogged.Value.Add((info.senderActor, call)))
            Log.Error("Remote call {0} on view {1} from actor {2} refused.", call, info.view.viewID, info.senderActor);
        return rule;
    }
}
