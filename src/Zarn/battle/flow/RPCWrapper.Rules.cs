/*
 * Applies teleport, armour, push and human-control calls to the wrapper's unit, and holds the
 * sender and position rules behind them. Each handler folds its rule into one boolean for Allowed,
 * which logs a refusal once per sender and call name, and touches the unit only when that passes.
 * A call that passes but finds no unit is dropped silently.
 */
using Vexel;
using Zarn.Battle.Combat;
using Online.Relay;
using static Zarn.Battle.RemoteCallLimits;

namespace Zarn.Battle;

public sealed partial class RPCWrapper
{
    [RemoteCall]
    private void UnitTeleport(Vector3 pos, Quaternion rot, bool reactivateAfterTp, RelayCallInfo info)
    {
        // Allowed is evaluated first, so a refused call is logged even when there is no unit to
        // move.
        if (!Allowed(info.SenderOwnsView && InsideArena(pos), "UnitTeleport", info) || TargetUnit is not { } unit)
            return;
        unit.Teleport(pos, rot);
        // Runs after the move, so an inactive unit reappears at its new position; false leaves the
        // active state as it is.
        if (reactivateAfterTp) unit.gameObject.SetActive(true);
    }

    [RemoteCall]
    private void UnitArmorActivation(float armorHp, float armorDuration, bool addTime, RelayCallInfo info)
    {
        // InRange refuses negative, infinite and NaN values; zero and the ceilings themselves
        // pass.
        bool values = InRange(armorHp, MaxArmor) && InRange(armorDuration, MaxArmorDurationSeconds);
        if (Allowed(info.SenderOwnsView && values, "UnitArmorActivation", info))
            TargetUnit?.ActivateArmor(armorHp, armorDuration, addTime);
    }

    [RemoteCall]
    private void UnitAddForce(Vector3 force, int pusherID, RelayCallInfo info)
    {
        // Unlike FindShooter, this lookup logs nothing for an unknown id and leaves otherUnit
        // untouched.
        var pusher = pusherID == Shootable.NoShooterId
            ? null
            : GameplayManager.Instance?.unitIds.GetValueOrDefault(pusherID);
        // Limits the push's length, not its direction: (6000, 8000, 0) has length 10000 and just
        // passes.
        bool values = InRange(force.magnitude, MaxForce);
        if (Allowed(values && FromShooterOrTarget(pusherID, pusher, info), "UnitAddForce", info))
            TargetUnit?.AddForce(force, pusherID);
    }

    [RemoteCall]
    private void ControlledByHuman(bool controlled, RelayCallInfo info)
    {
        if (Allowed(info.SenderOwnsView, "ControlledByHuman", info)) TargetUnit?.OnIsControlledByHuman(controlled);
    }

    [RemoteCall]
    private void ControlledByHumanBot(bool controlled, RelayCallInfo info)
    {
        if (Allowed(info.SenderOwnsView, "ControlledByHumanBot", info))
            TargetUnit?.OnIsControlledByHumanBot(controlled);
    }

    /// <summary>
    /// Hits and effects come from the shooter's peer. Without a known shooter (the no-shooter id, as an air strike
    /// sends) either peer of the match may send them; the value checks still hold.
    /// </summary>
    private static bool FromShooter(int shooterId, Unit? shooter, RelayCallInfo info) =>
        shooter ? shooter!.networkView?.ownerActor is not { } owner || owner == info.senderActor : true;

    /// <summary>As <see cref="FromShooter"/>, or from the target's own peer (effect ticks, sea-level deaths).</summary>
    private static bool FromShooterOrTarget(int shooterId, Unit? shooter, RelayCallInfo info) =>
        info.SenderOwnsView || FromShooter(shooterId, shooter, info);

    /// <summary>
    /// Supplies the id that ShootableAddStatusEffect resolves and checks the sender against.
    /// </summary>
    private static int EffectShooter(StatusEffect.StatusEffectModel model)
    {
        if (model is StatusEffect.HPEffect hp) return hp.shooterID;
        string? id = model.ID;
        int cut = id?.IndexOf('_') ?? -1;
        // "12_7" gives 12; "_7" (cut 0), "x_7" and a null ID (cut -1) give the no-shooter id.
        return cut > 0 && int.TryParse(id.AsSpan(0, cut), out int shooterId) ? shooterId : Shootable.NoShooterId;
    }

    private static bool InsideArena(Vector3 pos)
    {
        // Refused first, so the bounds test only ever sees finite coordinates.
        if (!float.IsFinite(pos.x) || !float.IsFinite(pos.y) || !float.IsFinite(pos.z)) return false;
        var level = GameplayManager.Instance?.level;
        if (level != null) return level.arenaBounds.Contains(pos);
        return MathF.Abs(pos.x) <= MaxCoordinate && MathF.Abs(pos.y) <= MaxCoordinate
            && MathF.Abs(pos.z) <= MaxCoordinate;
    }
}
