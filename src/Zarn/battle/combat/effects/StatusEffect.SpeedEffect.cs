namespace Zarn.Battle.Combat;

public static partial class StatusEffect
{
    /// <summary>A slow-down (or speed-up) factor that wears off towards 1.</summary>
    public sealed class SpeedEffect : StatusEffectModel
    {
        public float modificator;

        /// <summary>How far the factor moves towards 1 per second.</summary>
        public float moveTowardMaxDelta;

        /// <summary>The factor at <see cref="Init"/>, restored by <see cref="Reset"/>.</summary>
        public float modificatorInitValue;

        public override void Init(int shooterID, string weaponName)
        {
            base.Init(shooterID, weaponName);
            modificatorInitValue = modificator;
        }

        public override void Reset()
        {
            base.Reset();
            modificator = modificatorInitValue;
        }

        public float Calculate(float delta)
        {
            if (!(duration > aliveTime)) return 1f;
            modificator = MoveTowards(modificator, 1f, moveTowardMaxDelta * delta);
            aliveTime += delta;
            return modificator;
        }

        private static float MoveTowards(float current, float target, float maxDelta) =>
            MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    }

    /// <summary>Stunned while alive.</summary>
    public sealed class StuntEffect : StatusEffectModel
    {
        public bool Calculate(float delta)
        {
            if (!(aliveTime < duration)) return false;
            aliveTime += delta;
            return true;
        }
    }

    /// <summary>A factor on the damage taken.</summary>
    public sealed class DamagesMultEffect : StatusEffectModel
    {
        public float modificator;

        public float Calculate(float delta)
        {
            if (!(aliveTime < duration)) return 1f;
            aliveTime += delta;
            return modificator;
        }
    }
}
