namespace Zarn.Battle.Combat;

public static partial class StatusEffect
{
    /// <summary>Hit points lost (below 0) or gained (above 0) in ticks.</summary>
    public sealed class HPEffect : StatusEffectModel
    {
        /// <summary>The most ticks per second a received effect may have.</summary>
        public const int MaxTicksPerSecond = 60;

        public int ticksPerSecond;

        /// <summary>The yield of one tick; scaled by the hit's multiplier on receipt.</summary>
        public float modificator;

        /// <summary>Seconds gathered towards the next tick.</summary>
        public float tickDate;

        public int shooterID;

        public override void Init(int shooterID, string weaponName)
        {
            base.Init(shooterID, weaponName);
            this.shooterID = shooterID;
        }

        /// <summary>One frame: the tick's yield, or 0. A ticking frame gathers no time; one tick a frame at
        /// most.</summary>
        public float Calculate(float delta)
        {
            float yield = 0f;
            // With no ticks per second the interval is infinite, so it never ticks.
            if (duration > aliveTime && ticksPerSecond > 0 && tickDate >= 1f / ticksPerSecond)
            {
                tickDate -= 1f / ticksPerSecond;
                yield = modificator;
            }
            else
            {
                tickDate += delta;
            }
            aliveTime += delta;
            return yield;
        }
    }
}
