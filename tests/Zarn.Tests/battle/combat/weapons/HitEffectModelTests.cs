/*
 * Checks the arithmetic of the effect models alone, without units or physics.
 */
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat.weapons;

public sealed class HitEffectModelTests
{
    /// <summary>
    /// Power is held at its ends outside the range, so 2 m gives 30 and 40 m gives 10. An empty
    /// range, 10 to 10, gives the full power.
    /// </summary>
    [Theory]
    [InlineData(5f, 20f, 30f, 10f, 2f, 30f)]
    [InlineData(5f, 20f, 30f, 10f, 12.5f, 20f)]
    [InlineData(5f, 20f, 30f, 10f, 40f, 10f)]
    [InlineData(10f, 10f, 30f, 10f, 40f, 30f)]
    [InlineData(5f, 20f, 8f, 8f, 12f, 8f)]
    public void FallOffIsAClampedRemap(float near, float far, float full, float least, float d, float expected)
    {
        var effect = new DamageEffect { rangeInterval = new(near, far), powerInterval = new(full, least) };
        Assert.Equal(expected, effect.CalculateEffect(d), 4);
    }

    [Fact]
    public void ModelsOffCalculateNothing()
    {
        // Only the power is set; the switches stay off, so the 5 must not come through.
        var model = new HitEffectModel { damageEffect = { powerInterval = new Vector2(5, 5) } };
        Assert.Equal((0f, 0f, 0f), (model.CalculateDamages(1f), model.CalculatePush(1f), model.CalculateHeal()));
    }
}
