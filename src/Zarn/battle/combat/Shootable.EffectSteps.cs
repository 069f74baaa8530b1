namespace Zarn.Battle.Combat;

public abstract partial class Shootable
{
    // Each step walks its list last to first, so an expired entry is removed without disturbing the walk.

    /// <summary>Sums the HP ticks of the frame and sends one hit or heal naming the largest tick's shooter.</summary>
    public void CalculateHPEffect(float delta)
    {
        HPEffect.Value1 = 0f;
        HPEffect.Value2 = NoShooterId;
        float largest = 0f;
        for (int i = hpEffects.Count - 1; i >= 0; i--)
        {
            var effect = hpEffects[i];
            if (effect.aliveTime >= effect.duration)
            {
                Expire(hpEffects, i);
                continue;
            }
            float yield = effect.Calculate(delta);
            // At least as large, so on equal magnitudes the effect nearer the front wins.
            if (yield != 0f && MathF.Abs(yield) >= MathF.Abs(largest))
            {
                HPEffect.Value2 = effect.shooterID;
                largest = yield;
            }
            HPEffect.Value1 += yield;
        }
        float sum = HPEffect.Value1;
        int shooter = HPEffect.Value2;
        if (sum == 0f || shooter == NoShooterId || networkView == null) return;
        if (sum < 0f) networkView.RPC("ShootableHit", -sum, shooter, string.Empty);
        else networkView.RPC("ShootableHeal", sum, shooter);
    }

    public void CalculateSpeedEffect(float delta)
    {
        speedEffect = 1f;
        for (int i = speedEffects.Count - 1; i >= 0; i--)
        {
            var effect = speedEffects[i];
            if (effect.aliveTime >= effect.duration) Expire(speedEffects, i);
            else speedEffect *= effect.Calculate(delta);
        }
    }

    /// <summary>Calls <see cref="OnIsStunned"/> only when the stun begins or ends; an empty list ends it.</summary>
    public void CalculateStuntEffect(float delta)
    {
        bool stunned = false;
        for (int i = stuntEffects.Count - 1; i >= 0; i--)
        {
            var effect = stuntEffects[i];
            if (effect.aliveTime >= effect.duration) Expire(stuntEffects, i);
            else stunned |= effect.Calculate(delta);
        }
        if (!stunt && stunned) OnIsStunned(true);
        else if (stunt && !stunned) OnIsStunned(false);
        stunt = stunned;
    }

    public void CalculateDamageMultEffect(float delta)
    {
        damageMult = 1f;
        for (int i = damagesMultEffects.Count - 1; i >= 0; i--)
        {
            var effect = damagesMultEffects[i];
            if (effect.aliveTime >= effect.duration) Expire(damagesMultEffects, i);
            else damageMult *= effect.Calculate(delta);
        }
    }
}
