using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat;

/// <summary>The sight line's four-at-a-time gap test gives, lane by lane, the single candidate's verdict.</summary>
public sealed class UnitGapTests
{
    // Bodies about the tolerance's edge beside, before and past the line, over near and far tolerances (equal ones
    // among them), leaning and upright, with the degenerate and non-finite poses the single test leaves to the
    // full one.
    [Theory]
    [InlineData(0f, 1.5f, 0f, 0f, 0f, 1f, 0.4f, 3f, 40f)]
    [InlineData(12f, 0.2f, -7f, 0.3f, -0.1f, 2.5f, 0.5f, 0.5f, 60f)]
    [InlineData(-300f, 2f, 450f, -1f, 0.05f, -0.2f, 0.2f, 6f, 120f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0.4f, 3f, 40f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f, float.NaN, 3f, 40f)]
    public void EachLaneGivesTheSingleTestsVerdict(float ox, float oy, float oz, float dx, float dy, float dz,
        float near, float far, float reach)
    {
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));
        var data = new WeaponData { acquisitionDistance = reach, acquisitionCone = new Vector2(near, far) };
        var line = new Unit.SightLine(ray, data);
        var random = new System.Random(11);
        var bodies = new List<(Bounds Box, Vector3 Position, Vector3 Up)>();
        Vector3 side = Vector3.Cross(ray.direction, Vector3.up).sqrMagnitude > 1e-6f
            ? Vector3.Cross(ray.direction, Vector3.up).normalized : Vector3.right;
        float Spread(float scale) => (float)(random.NextDouble() * 2 - 1) * scale;
        for (int i = 0; i < 600; i++)
        {
            // Along the line from before its origin to past its end, off it by about the tolerance and the body.
            float at = (float)(random.NextDouble() * 1.4 - 0.2) * reach;
            float off = (i % 3 == 0 ? 1f : 0.05f) * Spread(far + 2f) + far * at / Weapon.AcquisitionConeMaxRange;
            var box = new Bounds(new Vector3(Spread(0.3f), 1f + Spread(0.5f), Spread(0.3f)),
                new Vector3(0.5f + Spread(0.4f), 1.8f + Spread(0.6f), 0.5f));
            Vector3 up = i % 4 == 0 ? new Vector3(Spread(1f), 1f + Spread(0.5f), Spread(1f)) : Vector3.up;
            Vector3 position = ray.origin + ray.direction * at + side * off - Vector3.up * Spread(1.5f);
            bodies.Add((box, position, up));
        }
        Vector3 plain = ray.origin + side * 3f;
        bodies.AddRange([
            (new Bounds(Vector3.zero, Vector3.one), new Vector3(float.NaN, 0f, 0f), Vector3.up),
            (new Bounds(Vector3.zero, Vector3.one), new Vector3(float.PositiveInfinity, 0f, 0f), Vector3.up),
            (new Bounds(Vector3.zero, Vector3.one), plain, Vector3.zero),
            (new Bounds(Vector3.zero, Vector3.one), plain, new Vector3(0f, float.NaN, 0f)),
            (new Bounds(Vector3.zero, new Vector3(float.PositiveInfinity, 1f, 1f)), plain, Vector3.up),
            (new Bounds(Vector3.zero, Vector3.one), ray.origin + side * 1e30f, Vector3.up),
            (new Bounds(Vector3.zero, Vector3.one), ray.origin, Vector3.up),
        ]);
        var lanes = new CandidateLanes();
        lanes.Reset(bodies.Count);
        for (int i = 0; i < bodies.Count; i++)
        {
            lanes.SetBox(i, bodies[i].Box);
            lanes.SetPose(i, bodies[i].Position, bodies[i].Up);
        }

        (int wide, int left) = (0, 0);
        for (int from = 0; from < bodies.Count; from += 4)
        {
            int surely = line.SurelyWide(lanes, from);
            for (int k = 0; k < 4 && from + k < bodies.Count; k++)
            {
                var (box, position, up) = bodies[from + k];
                bool one = Unit.SurelyWideOf(line, box, position, up, out _, out _, out _);
                Assert.True(one == ((surely >> k & 1) != 0), $"body {from + k}: {position}, up {up}");
                (wide, left) = one ? (wide + 1, left) : (wide, left + 1);
            }
            // Past the list, every lane is left to the full test.
            for (int k = bodies.Count - from; k < 4; k++) Assert.Equal(0, surely >> k & 1);
        }
        // A tolerance that is no number turns nothing away; any other is crossed by the bodies.
        if (float.IsNaN(near)) Assert.Equal(0, wide);
        else Assert.True(wide > 0 && left > 0, $"{wide} wide, {left} left: the bodies did not cross the edge");
    }
}
