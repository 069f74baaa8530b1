using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vexel.Tests.Physics;

public sealed class CapsuleSweepBoundTests
{
    // From (0,0,0) along s to s, against the upright segment (cx,cy,cz) ± h.
    [Theory]
    [InlineData(0f, 0f, 0f, 3f, 0f, 0f, 1f, 3f)]      // a point beside the segment
    [InlineData(0f, 0f, 0f, 0f, -3f, 0f, 1f, 2f)]     // a point above its top
    [InlineData(4f, 0f, 0f, 2f, 0f, 0f, 1f, 0f)]      // crossing it
    [InlineData(4f, 0f, 0f, 2f, 0f, 1f, 1f, 1f)]      // passing it one aside
    [InlineData(4f, 0f, 0f, 6f, 0f, 0f, 1f, 2f)]      // stopping short of it
    [InlineData(0f, 4f, 0f, 1f, 2f, 0f, 1f, 1f)]      // parallel, beside and overlapping in height
    [InlineData(0f, 1f, 0f, 0f, 4f, 0f, 1f, 2f)]      // parallel, in line, below it
    [InlineData(3f, 4f, 0f, 0f, 0f, 2f, 0f, 2f)]      // against a point
    public void TheGapIsTheLeastDistanceOfTheTwoSegments(
        float sx, float sy, float sz, float cx, float cy, float cz, float h, float gap)
    {
        double actual = CapsuleSweepBound.Gap(JVector.Zero, new JVector(sx, sy, sz), new JVector(cx, cy, cz), h);
        Assert.Equal(gap, actual, 5);
    }

    [Theory]
    [InlineData(1.5f, 0f, true)]     // straight into it
    [InlineData(1.5f, 0.95f, true)]  // grazing it, within the margin
    [InlineData(1.5f, 1.2f, false)]  // passing it clear
    [InlineData(6f, 0f, false)]      // beyond the reach
    public void ACapsuleIsMetOnlyWhereTheSweepComesWithinBothRadii(float ahead, float aside, bool meets)
    {
        bool actual = CapsuleSweepBound.MayMeet(JVector.Zero, JVector.UnitX, 4f, 0.5f, 0.5f,
            new JVector(ahead, 0f, aside), JVector.UnitY, 0.4f, 0.8f, 0.1f);
        Assert.Equal(meets, actual);
    }

    // Never no where the library's exact sweep hits within reach: the bound only spares exact tests.
    [Fact]
    public void NeverTurnsAwayAHitOfTheExactSweep()
    {
        var random = new System.Random(5);
        float Next(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        int hits = 0, spared = 0;
        for (int i = 0; i < 4000; i++)
        {
            float radius = 0.2f + (float)random.NextDouble() * 0.5f, halfLength = (float)random.NextDouble();
            float otherRadius = 0.2f + (float)random.NextDouble() * 0.5f, otherLength = (float)random.NextDouble();
            JVector along = JVector.Normalize(new JVector(Next(1f), Next(0.3f), Next(1f)));
            // Set near the path, so many sweeps hit and many only just miss.
            var centre = along * (float)(random.NextDouble() * 4) + new JVector(Next(1.5f), Next(1.5f), Next(1.5f));
            var turn = JQuaternion.CreateFromAxisAngle(JVector.Normalize(new JVector(Next(1f), 0.1f, Next(1f))),
                i % 2 == 0 ? 0f : Next(0.6f));
            JVector axis = JVector.Transform(JVector.UnitY, turn);
            float reach = (float)random.NextDouble() * 4f;
            bool exact = NarrowPhase.Sweep(new SupportPrimitives.Capsule(radius, halfLength),
                new SupportPrimitives.Capsule(otherRadius, otherLength), JQuaternion.Identity, turn,
                JVector.Zero, centre, along, JVector.Zero, out _, out _, out _, out float lambda)
                && lambda > 0f && lambda <= reach;
            bool may = CapsuleSweepBound.MayMeet(JVector.Zero, along, reach, radius, halfLength, centre, axis,
                otherRadius, otherLength, 0.01f);
            Assert.True(may || !exact, $"sweep {i}: the exact sweep hits at {lambda} within {reach}");
            if (exact) hits++;
            if (!may) spared++;
        }
        Assert.True(hits > 1000 && spared > 1000, $"{hits} hits, {spared} spared: the sample checks too little");
    }
}
