using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vexel.Tests.Physics;

public sealed class CapsuleRayCastTests
{
    // Radius 0.5, straight part 2 m: the caps' centres are at y = ±1.
    [Theory]
    [InlineData(3f, 0f, 0f, -1f, 0f, 0f, true, 2.5f, 1f, 0f, 0f)]        // the side, head on
    [InlineData(0f, 4f, 0f, 0f, -2f, 0f, true, 1.25f, 0f, 1f, 0f)]       // down the axis onto the top cap
    [InlineData(0f, -4f, 0f, 0f, 1f, 0f, true, 2.5f, 0f, -1f, 0f)]       // up onto the bottom cap
    [InlineData(3f, 0.6f, 0f, -1f, 0f, 0f, true, 2.5f, 1f, 0f, 0f)]      // still the straight part
    [InlineData(3f, 1.3f, 0f, -1f, 0f, 0f, true, 2.6f, 0.8f, 0.6f, 0f)] // over it: the cap, slanted normal
    [InlineData(3f, 0f, 0.6f, -1f, 0f, 0f, false, 0f, 0f, 0f, 0f)]       // passes beside
    [InlineData(3f, 0f, 0f, 1f, 0f, 0f, false, 0f, 0f, 0f, 0f)]          // points away
    [InlineData(0.2f, 0.5f, 0f, 1f, 0f, 0f, true, 0f, 0f, 0f, 0f)]       // starts inside
    [InlineData(3f, 0f, 0f, 0f, 0f, 0f, false, 0f, 0f, 0f, 0f)]          // no direction
    public void KnownRays(
        float ox, float oy, float oz, float dx, float dy, float dz,
        bool hits, float lambda, float nx, float ny, float nz)
    {
        bool hit = CapsuleRayCast.Cast(0.5f, 1f, new JVector(ox, oy, oz), new JVector(dx, dy, dz),
            out JVector normal, out float at);
        Assert.Equal(hits, hit);
        if (!hits) return;
        Assert.Equal(lambda, at, 4);
        Assert.Equal(nx, normal.X, 4);
        Assert.Equal(ny, normal.Y, 4);
        Assert.Equal(nz, normal.Z, 4);
    }

    [Fact]
    public void AgreesWithTheLibrarysGeneralCast()
    {
        var random = new System.Random(11);
        float Next(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        int hits = 0;
        for (int i = 0; i < 2000; i++)
        {
            float radius = 0.2f + (float)random.NextDouble(), halfLength = (float)random.NextDouble() * 1.5f;
            var general = new CapsuleShape(radius, halfLength * 2f);
            var origin = new JVector(Next(4f), Next(4f), Next(4f));
            // Aimed near the capsule, so most rays hit and some only just miss.
            var direction = (new JVector(Next(1f), Next(2.5f), Next(1f)) - origin) * (0.5f + (float)random.NextDouble());
            bool expected = general.LocalRayCast(origin, direction, out JVector n0, out float l0);
            bool actual = CapsuleRayCast.Cast(radius, halfLength, origin, direction, out JVector n1, out float l1);
            // Rays that graze the surface may fall either way within the iteration's tolerance.
            if (expected != actual && GrazesSurface(radius, halfLength, origin, direction)) continue;
            Assert.True(expected == actual, $"ray {i}: {origin} + t {direction}: library {expected}, ours {actual}");
            if (!actual) continue;
            hits++;
            Assert.True(MathF.Abs(l0 - l1) < 1e-3f * MathF.Max(1f, l0), $"ray {i}: lambda {l0} against {l1}");
            if (l1 == 0f) continue;
            // The library's normal is only as good as its iteration; ours must be the surface's own.
            JVector p = origin + l1 * direction;
            JVector fromAxis = p - new JVector(0f, Math.Clamp(p.Y, -halfLength, halfLength), 0f);
            Assert.True(MathF.Abs(fromAxis.Length() - radius) < 1e-4f, $"ray {i}: {p} is off the surface");
            Assert.True((JVector.Normalize(fromAxis) - n1).Length() < 1e-4f, $"ray {i}: normal {n1}");
            Assert.True((n0 - n1).Length() < 5e-2f, $"ray {i}: normal {n0} against {n1}");
        }
        Assert.True(hits > 800, $"only {hits} rays hit: the sample checks too little");
    }

    // Whether the ray's closest approach to the capsule's axis is within a hair of the radius.
    private static bool GrazesSurface(float radius, float halfLength, JVector origin, JVector direction)
    {
        float closest = float.MaxValue;
        for (int s = 0; s <= 4000; s++)
        {
            JVector p = origin + direction * (s / 400f);
            var axis = new JVector(0f, Math.Clamp(p.Y, -halfLength, halfLength), 0f);
            closest = MathF.Min(closest, (p - axis).Length());
        }
        return MathF.Abs(closest - radius) < 2e-2f;
    }
}
