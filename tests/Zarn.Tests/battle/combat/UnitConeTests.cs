using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat;

/// <summary>The cone's four-at-a-time pre-test gives, lane by lane, the single candidate's verdict.</summary>
public sealed class UnitConeTests
{
    // Points spread about the cone's bound and the quotient's normal range, with the degenerate and non-finite
    // ones the single test leaves to the full one; origins and directions unnormalised, zero and not finite.
    [Theory]
    [InlineData(0f, 1.5f, 0f, 0f, 0f, 1f)]
    [InlineData(12f, 0.2f, -7f, 0.3f, -0.1f, 2.5f)]
    [InlineData(-3f, 1f, 4f, 1e-16f, 0f, 1e-16f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 2f, 3f, 1e15f, 0f, 1e15f)]
    [InlineData(0f, 0f, 0f, float.NaN, 0f, 1f)]
    public void EachLaneGivesTheSingleTestsVerdict(float ox, float oy, float oz, float dx, float dy, float dz)
    {
        var origin = new Vector3(ox, oy, oz);
        var direction = new Vector3(dx, dy, dz);
        float directionSquared = direction.sqrMagnitude;
        var points = new List<Vector3>();
        var random = new System.Random(7);
        float bound = (Unit.AcquisitionAngle + 1e-3f) * Mathf.Deg2Rad;
        Vector3 along = direction.sqrMagnitude > 0f && float.IsFinite(direction.sqrMagnitude)
            ? direction.normalized : Vector3.forward;
        Vector3 side = Vector3.Cross(along, Vector3.up).sqrMagnitude > 1e-6f
            ? Vector3.Cross(along, Vector3.up).normalized : Vector3.right;
        for (int i = 0; i < 400; i++)
        {
            // About the bound: angles within a few 1e-4 of it, at distances over many orders.
            float angle = bound + (float)(random.NextDouble() - 0.5) * (i % 2 == 0 ? 1e-3f : 1f);
            float distance = MathF.Pow(10f, (float)(random.NextDouble() * 24 - 12));
            Vector3 offset = (along * MathF.Cos(angle) + side * MathF.Sin(angle)) * distance;
            points.Add(origin + (i % 7 == 0 ? -offset : offset));
        }
        points.AddRange([
            origin, new Vector3(float.NaN, 0f, 0f), new Vector3(float.PositiveInfinity, 1f, 1f),
            origin + along * 1e-20f, origin + along * 1e20f, new Vector3(float.NegativeInfinity, 0f, 0f),
            origin + side, origin - along,
        ]);
        while (points.Count % 4 != 0) points.Add(origin + along);
        float[] xs = points.Select(p => p.x).ToArray();
        float[] ys = points.Select(p => p.y).ToArray();
        float[] zs = points.Select(p => p.z).ToArray();

        (int kept, int turned) = (0, 0);
        for (int from = 0; from < points.Count; from += 4)
        {
            int maybe = Unit.MaybeInCone(xs, ys, zs, from, origin, direction, directionSquared);
            for (int k = 0; k < 4; k++)
            {
                bool surely = Unit.SurelyOutsideCone(direction, directionSquared, points[from + k] - origin);
                Assert.True(surely == ((maybe >> k & 1) == 0), $"point {from + k}: {points[from + k]}");
                (kept, turned) = surely ? (kept, turned + 1) : (kept + 1, turned);
            }
        }
        Assert.True(kept > 0, "no point was kept");
    }
}
