using Framework.Core;
using static Zarn.Battle.Combat.StatusEffect;

namespace Zarn.Battle.Combat;

/// <summary>
/// The byte-record layouts of the four effect models: the class's own fields in declaration order, then the
/// base's, the base's private-looking members prefixed with "StatusEffectModel+". Reading checks every value.
/// </summary>
internal static class StatusEffectRecords
{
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
        var e = new HPEffect
        {
            ticksPerSecond = r.GetInt32("ticksPerSecond"),
            modificator = r.GetSingle("modificator"),
            tickDate = r.GetSingle("tickDate"),
            shooterID = r.GetInt32("shooterID"),
        };
        bool ok = e.ReadBase(r) && e.ticksPerSecond is >= 0 and <= HPEffect.MaxTicksPerSecond
            && StatusEffectModel.IsFactor(e.modificator) && e.tickDate is >= 0f and <= MaxDurationSeconds;
        return ok ? e : null;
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
        var e = new SpeedEffect
        {
            modificator = r.GetSingle("modificator"),
            moveTowardMaxDelta = r.GetSingle("moveTowardMaxDelta"),
            modificatorInitValue = r.GetSingle("modificatorInitValue"),
        };
        bool ok = e.ReadBase(r) && StatusEffectModel.IsFactor(e.modificator)
            && StatusEffectModel.IsFactor(e.moveTowardMaxDelta) && StatusEffectModel.IsFactor(e.modificatorInitValue);
        return ok ? e : null;
    }

    private static StuntEffect? ReadStunt(NrbfValues r)
    {
        var e = new StuntEffect();
        return e.ReadBase(r) ? e : null;
    }

    private static DamagesMultEffect? ReadDamagesMult(NrbfValues r)
    {
        var e = new DamagesMultEffect { modificator = r.GetSingle("modificator") };
        return e.ReadBase(r) && StatusEffectModel.IsFactor(e.modificator) ? e : null;
    }
}
