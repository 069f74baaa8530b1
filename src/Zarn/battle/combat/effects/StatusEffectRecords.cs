/*
 * Defines how the four status effects become byte records and are read back. The static
 * constructor of StatusEffectModel calls RegisterAll, which gives NrbfRecords a member list, a
 * writer and a reader for each class. A reader rents an effect from StatusEffectPool, fills it by
 * member name and range-checks it; Checked then hands it out or puts it back.
 */
using Framework.Core;
using static Zarn.Battle.Combat.StatusEffect;

namespace Zarn.Battle.Combat;

/// <summary>
/// The byte-record layouts of the four effect models: the class's own fields in declaration order, then the
/// base's, the base's private-looking members prefixed with "StatusEffectModel+". Reading checks every value.
/// </summary>
internal static class StatusEffectRecords
{
    /// <summary>
    /// Runs inside a static constructor, so an exception here would surface as a
    /// TypeInitializationException and leave the effect classes unusable.
    /// </summary>
    public static void RegisterAll()
    {
        NrbfRecords.Register(new NrbfRecordType<HPEffect>(
            "StatusEffect+HPEffect",
            [
                new("ticksPerSecond", NrbfMemberKind.Int32), new("modificator", NrbfMemberKind.Single),
                new("tickDate", NrbfMemberKind.Single), new("shooterID", NrbfMemberKind.Int32),
                .. StatusEffectModel.BaseMembers(),
            ],
            WriteHp,
            ReadHp));
        NrbfRecords.Register(new NrbfRecordType<SpeedEffect>(
            "StatusEffect+SpeedEffect",
            [
                new("modificator", NrbfMemberKind.Single), new("moveTowardMaxDelta", NrbfMemberKind.Single),
                new("modificatorInitValue", NrbfMemberKind.Single), .. StatusEffectModel.BaseMembers(),
            ],
            WriteSpeed,
            ReadSpeed));
        // A stun has no fields of its own, so its record is just the five base members.
        NrbfRecords.Register(new NrbfRecordType<StuntEffect>(
            "StatusEffect+StuntEffect",
            StatusEffectModel.BaseMembers(),
            (e, w) => e.WriteBase(w),
            ReadStunt));
        NrbfRecords.Register(new NrbfRecordType<DamagesMultEffect>(
            "StatusEffect+DamagesMultEffect",
            [new("modificator", NrbfMemberKind.Single), .. StatusEffectModel.BaseMembers()],
            (e, w) =>
            {
                w.WriteSingle(e.modificator);
                e.WriteBase(w);
            },
            ReadDamagesMult));
    }

    /// <summary>
    /// Values are written without names, so the calls must keep the order of the registered list.
    /// Swapping modificator and tickDate, both singles, would not show up as a type mismatch.
    /// </summary>
    private static void WriteHp(HPEffect e, NrbfValueWriter w)
    {
        w.WriteInt32(e.ticksPerSecond);
        w.WriteSingle(e.modificator);
        w.WriteSingle(e.tickDate);
        w.WriteInt32(e.shooterID);
        e.WriteBase(w);
    }

    private static HPEffect? ReadHp(NrbfValues r)
    {
        // A rented effect may still hold values from its last use, so each member has to be
        // assigned, including any added later.
        var e = StatusEffectPool.Rent<HPEffect>();
        e.ticksPerSecond = r.GetInt32("ticksPerSecond");
        e.modificator = r.GetSingle("modificator");
        e.tickDate = r.GetSingle("tickDate");
        e.shooterID = r.GetInt32("shooterID");
        // ReadBase comes first because && stops at the first failure and it also fills the base
        // members. Zero ticks per second passes and simply never ticks; 61 is refused, as is a NaN
        // tickDate, which fails both comparisons.
        bool ok = e.ReadBase(r) && e.ticksPerSecond is >= 0 and <= HPEffect.MaxTicksPerSecond
            && StatusEffectModel.IsFactor(e.modificator) && e.tickDate is >= 0f and <= MaxDurationSeconds;
        return Checked(e, ok);
    }

    private static void WriteSpeed(SpeedEffect e, NrbfValueWriter w)
    {
        w.WriteSingle(e.modificator);
        w.WriteSingle(e.moveTowardMaxDelta);
        w.WriteSingle(e.modificatorInitValue);
        e.WriteBase(w);
    }

    private static SpeedEffect? ReadSpeed(NrbfValues r)
    {
        var e = StatusEffectPool.Rent<SpeedEffect>();
        e.modificator = r.GetSingle("modificator");
        e.moveTowardMaxDelta = r.GetSingle("moveTowardMaxDelta");
        // Read from the record since Reset restores the factor from it.
        e.modificatorInitValue = r.GetSingle("modificatorInitValue");
        bool ok = e.ReadBase(r) && StatusEffectModel.IsFactor(e.modificator)
            && StatusEffectModel.IsFactor(e.moveTowardMaxDelta) && StatusEffectModel.IsFactor(e.modificatorInitValue);
        return Checked(e, ok);
    }

    private static StuntEffect? ReadStunt(NrbfValues r)
    {
        var e = StatusEffectPool.Rent<StuntEffect>();
        return Checked(e, e.ReadBase(r));
    }

    private static DamagesMultEffect? ReadDamagesMult(NrbfValues r)
    {
        var e = StatusEffectPool.Rent<DamagesMultEffect>();
        e.modificator = r.GetSingle("modificator");
        return Checked(e, e.ReadBase(r) && StatusEffectModel.IsFactor(e.modificator));
    }

    // A refused record's effect goes straight back: the reader hands out only effects that passed.
    private static T? Checked<T>(T effect, bool ok)
        where T : StatusEffectModel
    {
        // A duration of 601, for example, makes ReadBase false, so the effect returns to the pool
        // and the caller gets null.
        if (ok) return effect;
        StatusEffectPool.Return(effect);
        return null;
    }
}
