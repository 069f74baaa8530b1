using Framework.Core;

namespace Zarn.Battle.Combat;

public static partial class StatusEffect
{
    /// <summary>
    /// A timed change laid on a shootable. Instances travel between peers as byte records; the four record
    /// classes are registered here, so reading any model first registers them all.
    /// </summary>
    public abstract class StatusEffectModel
    {
        internal const string IdMember = "StatusEffectModel+ID";
        internal const string AliveTimeMember = "StatusEffectModel+aliveTime";

        static StatusEffectModel() => StatusEffectRecords.RegisterAll();

        /// <summary>Lifetime in seconds.</summary>
        public float duration;

        /// <summary>A new effect with the same id is dropped while an old one is listed.</summary>
        public bool dontStack;

        /// <summary>A new effect with the same id restarts the old one instead of being added.</summary>
        public bool removePrevious;

        /// <summary>The shooter's view id in decimal, "_" and the weapon name; set by <see cref="Init"/>.</summary>
        public string? ID { get; internal set; }

        /// <summary>Seconds lived so far.</summary>
        public float aliveTime { get; internal set; }

        /// <summary>Read from a record into an effect of <see cref="StatusEffectPool"/>, which takes it back.</summary>
        internal bool FromPool { get; set; }

        /// <summary>Back in the pool: in no list, and not to be returned twice.</summary>
        internal bool InPool { get; set; }

        public virtual void Init(int shooterID, string weaponName) =>
            ID = IdBuilder.Clear().Add(shooterID).Add("_").Add(weaponName).ToString();

        public virtual void Reset() => aliveTime = 0f;

        /// <summary>A copy of the authored values, without the id of a binding and not yet started.</summary>
        internal T CopyUnbound<T>() where T : StatusEffectModel
        {
            var copy = (T)MemberwiseClone();
            copy.ID = null;
            copy.aliveTime = 0f;
            return copy;
        }

        internal static NrbfMember[] BaseMembers() =>
        [
            new("duration", NrbfMemberKind.Single),
            new("dontStack", NrbfMemberKind.Boolean),
            new("removePrevious", NrbfMemberKind.Boolean),
            new(IdMember, NrbfMemberKind.String),
            new(AliveTimeMember, NrbfMemberKind.Single),
        ];

        internal void WriteBase(NrbfValueWriter w)
        {
            w.WriteSingle(duration);
            w.WriteBoolean(dontStack);
            w.WriteBoolean(removePrevious);
            w.WriteString(ID);
            w.WriteSingle(aliveTime);
        }

        /// <summary>Reads the base members; false when a value is out of range.</summary>
        internal bool ReadBase(NrbfValues r)
        {
            duration = r.GetSingle("duration");
            dontStack = r.GetBoolean("dontStack");
            removePrevious = r.GetBoolean("removePrevious");
            ID = r.GetString(IdMember);
            aliveTime = r.GetSingle(AliveTimeMember);
            return duration is >= 0f and <= MaxDurationSeconds && aliveTime is >= 0f and <= MaxDurationSeconds;
        }

        internal static bool IsFactor(float value) => float.IsFinite(value) && MathF.Abs(value) <= MaxFactor;
    }
}
