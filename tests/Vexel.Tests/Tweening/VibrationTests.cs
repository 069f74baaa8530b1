/*
 * Checks punches and shakes, which swing a vector around its start through a list of offsets and
 * bring it back at the end. Some tests step the engine and read the moved value; others inspect
 * Offsets, which are filled as soon as the tween is made. The constructor fixes the random seed at
 * 7, which makes the shake directions repeatable.
 */
using Vexel.Tests.Support;
using Vexel.Tweening;

namespace Vexel.Tests.Tweening;

public sealed class VibrationTests : EngineTestBase
{
    private Vector3 _value = new(2f, 2f, 2f);

    public VibrationTests()
        : base(new EngineSettings { RandomSeed = 7 })
    {
    }

    // A punch of 0.5 over 1 s at 4 swings a second: five 0.2 s segments with peaks +0.5, -0.375·e, +0.25, -0.125·e, 0
    // (e the elasticity), swinging smoothly between them.
    [Theory]
    [InlineData(1f, 1, 0.25f)]
    [InlineData(1f, 2, 0.5f)]
    [InlineData(1f, 4, -0.375f)]
    [InlineData(1f, 6, 0.25f)]
    [InlineData(1f, 8, -0.125f)]
    [InlineData(1f, 10, 0f)]
    [InlineData(0f, 4, 0f)]
    [InlineData(0.5f, 4, -0.1875f)]
    public void PunchSwingsWeakerEachTimeAndSettlesOnTheStart(float elasticity, int steps, float expectedOffset)
    {
        Tweens.Punch(() => _value, v => _value = v, Vector3.one * 0.5f, 1f, vibrato: 4, elasticity: elasticity);

        // One step is half of the first segment, so the offset is half its peak, 0.25. Four steps
        // end the second segment: -0.375 at full elasticity, half that at 0.5, and nothing at 0.
        Engine.Step(steps, 0.1f);

        Assert.Equal(2f + expectedOffset, _value.x, 1e-3f);
        Assert.Equal(_value.x, _value.z, 1e-6f);
    }

    [Fact]
    public void PunchScaleDefaultsToTenSwingsASecondAndEndsExactlyOnTheStartScale()
    {
        Transform transform = new GameObject("card").transform;
        transform.localScale = new Vector3(1f, 2f, 1f);
        Vibration punch = transform.TweenPunchScale(Vector3.one * 0.2f, 1f);

        Engine.Step(12, 0.1f);

        // Ten swings plus the closing offset that returns to the start.
        Assert.Equal(11, punch.Offsets.Length);
        // Compared exactly: repeated punches would otherwise let the scale drift.
        Assert.Equal(new Vector3(1f, 2f, 1f), transform.localScale);
        Assert.True(punch.IsComplete());
    }

    [Fact]
    public void ShakeJoltsFadeInTheXYPlaneAndNeverTouchZ()
    {
        _value = new Vector3(1f, 1f, 5f);
        Vibration shake = Tweens.Shake(() => _value, v => _value = v, 1f);
        var zs = new HashSet<float>();

        for (int i = 0; i < 11; i++)
        {
            Engine.Step(0.1f);
            zs.Add(_value.z);
        }

        Vector3[] offsets = shake.Offsets;
        // The defaults give 30 jolts in 1 s plus the closing offset, which both loops below leave
        // out.
        Assert.Equal(31, offsets.Length);
        for (int i = 0; i < 30; i++)
        {
            // Strength starts at 3 and falls evenly: jolt 15 has 3 * 15 / 30 = 1.5.
            Assert.Equal(3f * (30 - i) / 30f, offsets[i].magnitude, 1e-4f);
            Assert.Equal(0f, offsets[i].z);
        }
        for (int i = 1; i < 30; i++)
        {
            Assert.True(Vector3.Angle(offsets[i - 1], offsets[i]) >= 90f - 1e-3f, $"jolt {i} turns less than 90°");
        }
        // A set, so a single z that differed on any frame would add a second entry.
        Assert.Equal(new[] { 5f }, zs);
        Assert.Equal(new Vector3(1f, 1f, 5f), _value);
    }

    [Fact]
    public void ShakeRepeatsForOneSeedAndDiffersForAnother()
    {
        Vector3[] first = Tweens.Shake(() => _value, v => _value = v, 0.5f, fadeOut: false).Offsets;
        // A separate engine with the base engine's seed, so the match comes from the seed and not
        // from shared random state.
        using var same = new Engine(new EngineSettings { RandomSeed = 7 });
        Vector3[] repeated = same.Tweens.Shake(() => _value, v => _value = v, 0.5f, fadeOut: false).Offsets;
        using var other = new Engine(new EngineSettings { RandomSeed = 8 });
        Vector3[] different = other.Tweens.Shake(() => _value, v => _value = v, 0.5f, fadeOut: false).Offsets;

        Assert.Equal(first, repeated);
        Assert.NotEqual(first, different);
        // Without fading, the jolts keep the full strength of 3; the last offset is skipped
        // because it is the return to the start.
        Assert.All(first[..^1], offset => Assert.Equal(3f, offset.magnitude, 1e-4f));
    }

    [Fact]
    public void ShakeWithSeedSevenPassesThroughPinnedPoints()
    {
        // Four jolts in 1 s make five 0.2 s segments. The first direction pins the current draw for seed 7; with
        // no randomness each later jolt points exactly the other way, a quarter weaker.
        _value = new Vector3(0f, 0f, 1f);
        Tweens.Shake(() => _value, v => _value = v, 1f, vibrato: 4, randomness: 0f);

        // Two frames make one segment, so each check lands on a peak and not between two.
        Engine.Step(2, 0.1f);
        AssertNear(new Vector3(PinnedX, PinnedY, 1f), _value);
        Engine.Step(2, 0.1f);
        AssertNear(new Vector3(-PinnedX * 0.75f, -PinnedY * 0.75f, 1f), _value);
        Engine.Step(2, 0.1f);
        AssertNear(new Vector3(PinnedX * 0.5f, PinnedY * 0.5f, 1f), _value);
    }

    /// <summary>
    /// Together these have length 3, the default strength. Any change to how the random direction
    /// is drawn changes them.
    /// </summary>
    private const float PinnedX = -2.22801065f;
    private const float PinnedY = 2.00897217f;

    /// <summary>
    /// Compares by distance, since the summed frames may land a rounding error away from the peak.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
