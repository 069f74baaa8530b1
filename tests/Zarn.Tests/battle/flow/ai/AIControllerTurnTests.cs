/*
 * Holds the controller's Yaw, Pitch and PitchAndYaw against the engine's general quaternion
 * functions. Hand-picked edge cases and two random sweeps feed the same comparison, and each
 * result is compared through Bits, as raw float bits without tolerance. The methods under test are
 * static and depend on their arguments, so no battle is set up.
 */
using Vexel;
using Zarn.Battle;

namespace Zarn.Tests.battle.flow.ai;

/// <summary>The aim's shortened turn maths must give the general maths' bits, or seeded battles would drift.</summary>
public sealed class AIControllerTurnTests
{
    public static TheoryData<float, float, float> Looks => new()
    {
        { 0f, 0f, 1f },
        { 0f, 0f, -1f },
        { 1f, 0f, 0f },
        { -3f, 0.5f, -0.001f },
        { 0f, 1f, 0f },          // straight up and down: the poles' own branch
        { 0f, -1f, 0f },
        { 1e-4f, 50f, -1e-4f },
        { -0f, -2f, 7f },
        { 12.5f, -0.25f, 300f },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void PitchYawAndTheirTurnsMatchEulerBitForBit(float x, float y, float z) => AssertSame(new(x, y, z));

    [Fact]
    public void ASweepOfLooksMatchesEulerBitForBit()
    {
        // A fixed seed gives the same looks in each run, so a failure can be repeated.
        var random = new System.Random(11);
        for (int i = 0; i < 5000; i++)
        {
            // Components lie between -1 and 1 and are scaled by 10^-3 to 10^3; the upper bound 4
            // of Next is excluded.
            AssertSame(new Vector3((float)(random.NextDouble() * 2 - 1), (float)(random.NextDouble() * 2 - 1),
                (float)(random.NextDouble() * 2 - 1)) * (float)Math.Pow(10, random.Next(-3, 4)));
        }
    }

    // Angles beyond what a look gives too (the turns are general): signed zeros, whole and half turns, the
    // tiniest and huge angles, and those whose sine or cosine is no plain number.
    public static TheoryData<float> Angles => new()
    {
        0f, -0f, 90f, 180f, -180f, 359.99997f, 360f, -725.5f, 1e-30f, -1e-42f, 3e12f, float.MaxValue, float.NaN,
        float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void TheTurnsOfAnyAngleMatchEulerBitForBit(float angle)
    {
        Assert.Equal(Bits(Quaternion.Euler(0f, angle, 0f)), Bits(AIController.Yaw(angle)));
        Assert.Equal(Bits(Quaternion.Euler(angle, 0f, 0f)), Bits(AIController.Pitch(angle)));
    }

    [Fact]
    public void ASweepOfAnglesMatchesEulerBitForBit()
    {
        var random = new System.Random(5);
        for (int i = 0; i < 20000; i++)
        {
            // Exponents run from -6 to 4, so angles reach from millionths of a degree to about
            // 10000, many full turns.
            float angle = (float)((random.NextDouble() * 2 - 1) * Math.Pow(10, random.Next(-6, 5)));
            Assert.Equal(Bits(Quaternion.Euler(0f, angle, 0f)), Bits(AIController.Yaw(angle)));
            Assert.Equal(Bits(Quaternion.Euler(angle, 0f, 0f)), Bits(AIController.Pitch(angle)));
        }
    }

    /// <summary>
    /// Takes the look through the general path first, then feeds the resulting angles to both
    /// sides. A difference in the angles therefore fails before the turns are compared.
    /// </summary>
    private static void AssertSame(Vector3 look)
    {
        Quaternion turn = Quaternion.LookRotation(look);
        Vector3 euler = turn.eulerAngles;
        (float pitch, float yaw) = AIController.PitchAndYaw(turn);
        Assert.Equal(Bits(euler.x, euler.y), Bits(pitch, yaw));
        Assert.Equal(Bits(Quaternion.Euler(0f, yaw, 0f)), Bits(AIController.Yaw(yaw)));
        Assert.Equal(Bits(Quaternion.Euler(pitch, 0f, 0f)), Bits(AIController.Pitch(pitch)));
    }

    /// <summary>
    /// Float equality treats 0 and -0 as the same number; their bit patterns differ, and so would
    /// later maths such as a division.
    /// </summary>
    private static (int, int) Bits(float a, float b) =>
        (BitConverter.SingleToInt32Bits(a), BitConverter.SingleToInt32Bits(b));

    private static (int, int, int, int) Bits(Quaternion q) => (BitConverter.SingleToInt32Bits(q.x),
        BitConverter.SingleToInt32Bits(q.y), BitConverter.SingleToInt32Bits(q.z), BitConverter.SingleToInt32Bits(q.w));
}
