using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Framework.Core;
using Vexel;

namespace Zarn.Battle.Combat;

public partial class Unit
{
    // Products of the squared lengths within which the cone's single-precision quotient is a plain normal number.
    private const float MinConeProduct = 1e-29f;
    private const float MaxConeProduct = 1e30f;

    // The cone's cosine squared, a little low: a squared cosine below it by more than rounding can make up leaves
    // the cone's own quotient below the bound as well. From the constants, not from the cosine field, so the order
    // in which the partial files' statics start plays no part.
    private static readonly float ConeCosineSquaredBelow =
        (float)(Math.Pow(Math.Cos((AcquisitionAngle + AngleTolerance) * Math.PI / 180.0), 2.0) * (1.0 - 1e-5));

    // Whether the cone surely turns toTarget away, decided without a root or a division; a doubtful case (near the
    // bound, degenerate or not finite) says no and is left to the cone's own test.
    internal static bool SurelyOutsideCone(Vector3 direction, float directionSquared, Vector3 toTarget)
    {
        float product = directionSquared * toTarget.sqrMagnitude;
        float dot = Vector3.Dot(direction, toTarget);
        return product >= MinConeProduct && product <= MaxConeProduct
            && (dot <= 0f || dot * dot < ConeCosineSquaredBelow * product);
    }

    // Of the four candidates from index from, those SurelyOutsideCone would not turn away, as bits from the
    // lowest: the same operations in the same order on each lane, so each lane's verdict is the scalar test's.
    // Inlined, as is the gap's test: called once per four candidates, their calls' arguments cost as much as the
    // tests.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int MaybeInCone(float[] xs, float[] ys, float[] zs, int from, Vector3 origin, Vector3 direction,
        float directionSquared)
    {
        var x = Vector128.Create(xs.AsSpan(from, 4)) - Vector128.Create(origin.x);
        var y = Vector128.Create(ys.AsSpan(from, 4)) - Vector128.Create(origin.y);
        var z = Vector128.Create(zs.AsSpan(from, 4)) - Vector128.Create(origin.z);
        var product = Vector128.Create(directionSquared) * (x * x + y * y + z * z);
        var dot = Vector128.Create(direction.x) * x + Vector128.Create(direction.y) * y
            + Vector128.Create(direction.z) * z;
        var surely = Vector128.GreaterThanOrEqual(product, Vector128.Create(MinConeProduct))
            & Vector128.LessThanOrEqual(product, Vector128.Create(MaxConeProduct))
            & (Vector128.LessThanOrEqual(dot, Vector128<float>.Zero)
               | Vector128.LessThan(dot * dot, Vector128.Create(ConeCosineSquaredBelow) * product));
        return (int)~surely.ExtractMostSignificantBits() & 0xF;
    }

    /// <summary>
    /// What the sight geometry takes from the shooter's ray and weapon alone, worked out once for a scan of the
    /// candidates with the operations the line's closest point uses, so each candidate's results keep their bits.
    /// </summary>
    internal readonly struct SightLine
    {
        public readonly Vector3 Origin;
        public readonly Vector3 End;
        public readonly float NearTolerance;
        public readonly float FarTolerance;
        private readonly Vector3 _direction;
        private readonly float _length;
        private readonly float _scale;

        public SightLine(Ray ray, WeaponData data)
        {
            Origin = ray.origin;
            End = ray.origin + ray.direction * data.acquisitionDistance;
            _direction = (End - Origin).normalized;
            _length = Vector3.Distance(Origin, End);
            (NearTolerance, FarTolerance) = (data.acquisitionCone.x, data.acquisitionCone.y);
            _scale = MaxAbs(Origin) + MathF.Abs(data.acquisitionDistance);
        }

        /// <summary>As <see cref="MathHelper.ClosestPointOnLine"/> from Origin to End.</summary>
        public Vector3 ClosestPoint(Vector3 position)
        {
            float p = Vector3.Dot(_direction, position - Origin);
            if (p <= 0f) return Origin;
            if (p >= _length) return End;
            return Origin + _direction * p;
        }

        /// <summary>
        /// Whether the gap from the line's point to the body's cylinder surely reaches the tolerance. The
        /// cylinder's nearest point lies on the axis segment, (centre ± half height) along up from the position,
        /// moved at most the box's half width: so the gap is at least the line point's distance from the axis
        /// line, and from the position less the segment's reach, each less that width. A centimetre and a
        /// relative 1e-5 of the coordinates cover the rounding of every step; anything not finite or degenerate is
        /// left to the full test.
        /// </summary>
        // Inlined: passed by value, the vectors and box go through the stack in pieces that a wide load then reads
        // back before the stores have landed, stalling the scan on every candidate that reaches it.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool SurelyBeyond(Vector3 onLine, Vector3 position, Vector3 up, Bounds box, float tolerance)
        {
            float slack = 0.01f + 1e-5f * (_scale + MaxAbs(position));
            float bound = tolerance + MathF.Abs(box.extents.x) + slack;
            Vector3 offset = onLine - position;
            float squared = offset.sqrMagnitude;
            float upSquared = up.sqrMagnitude;
            if (!(bound >= 0f) || !float.IsFinite(bound) || !float.IsFinite(squared) || !(upSquared >= 1e-6f))
                return false;
            // |up| is at most the larger of 1 and its square, without a root.
            float axis = (MathF.Abs(box.center.y) + MathF.Abs(box.extents.y)) * MathF.Max(1f, upSquared);
            if (squared > (bound + axis) * (bound + axis)) return true;
            // Off the axis line: the square less the part along up, with room for the subtraction's rounding.
            float along = Vector3.Dot(offset, up);
            float across = squared - along * along / upSquared;
            return across > bound * bound + 1e-5f * squared;
        }

        private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.x), MathF.Max(MathF.Abs(v.y), MathF.Abs(v.z)));

        /// <summary>
        /// Of the four candidates from index from, those whose bodies the gap test surely turns away, as bits from
        /// the lowest: each lane takes the line's point and tolerance as <see cref="SurelyWideOf"/> does and then
        /// makes <see cref="SurelyBeyond"/>'s tests, the same operations in the same order, so each lane's verdict
        /// is the single candidate's. A lane with anything not a number says no.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public int SurelyWide(CandidateLanes lanes, int from)
        {
            var px = Vector128.Create(lanes.RootX.AsSpan(from, 4));
            var py = Vector128.Create(lanes.RootY.AsSpan(from, 4));
            var pz = Vector128.Create(lanes.RootZ.AsSpan(from, 4));
            var cy = Vector128.Create(lanes.CentreY.AsSpan(from, 4));
            // The line's point nearest the body's centre.
            var dx = px + Vector128.Create(lanes.CentreX.AsSpan(from, 4)) - Vector128.Create(Origin.x);
            var dy = py + cy - Vector128.Create(Origin.y);
            var dz = pz + Vector128.Create(lanes.CentreZ.AsSpan(from, 4)) - Vector128.Create(Origin.z);
            var p = Vector128.Create(_direction.x) * dx + Vector128.Create(_direction.y) * dy
                + Vector128.Create(_direction.z) * dz;
            var before = Vector128.LessThanOrEqual(p, Vector128<float>.Zero);
            var past = ~before & Vector128.GreaterThanOrEqual(p, Vector128.Create(_length));
            var lx = Pick(before, past, Origin.x, End.x, Vector128.Create(Origin.x) + Vector128.Create(_direction.x) * p);
            var ly = Pick(before, past, Origin.y, End.y, Vector128.Create(Origin.y) + Vector128.Create(_direction.y) * p);
            var lz = Pick(before, past, Origin.z, End.z, Vector128.Create(Origin.z) + Vector128.Create(_direction.z) * p);
            // Its distance from the origin, and the tolerance there.
            var ax = Vector128.Create(Origin.x) - lx;
            var ay = Vector128.Create(Origin.y) - ly;
            var az = Vector128.Create(Origin.z) - lz;
            var along = Vector128.Sqrt(ax * ax + ay * ay + az * az);
            var tolerance = FarTolerance == NearTolerance
                ? Vector128.Create(NearTolerance)
                : (along - Vector128<float>.Zero) / Vector128.Create(Weapon.AcquisitionConeMaxRange - 0f)
                    * Vector128.Create(FarTolerance - NearTolerance) + Vector128.Create(NearTolerance);
            var maxAbs = Vector128.Max(Vector128.Abs(px), Vector128.Max(Vector128.Abs(py), Vector128.Abs(pz)));
            var slack = Vector128.Create(0.01f) + Vector128.Create(1e-5f) * (Vector128.Create(_scale) + maxAbs);
            var bound = tolerance + Vector128.Abs(Vector128.Create(lanes.HalfWidth.AsSpan(from, 4))) + slack;
            var ox = lx - px;
            var oy = ly - py;
            var oz = lz - pz;
            var squared = ox * ox + oy * oy + oz * oz;
            var ux = Vector128.Create(lanes.UpX.AsSpan(from, 4));
            var uy = Vector128.Create(lanes.UpY.AsSpan(from, 4));
            var uz = Vector128.Create(lanes.UpZ.AsSpan(from, 4));
            var upSquared = ux * ux + uy * uy + uz * uz;
            var infinity = Vector128.Create(float.PositiveInfinity);
            // Finite: below infinity in size, which no lane that is not a number is.
            var sound = Vector128.GreaterThanOrEqual(bound, Vector128<float>.Zero)
                & Vector128.LessThan(bound, infinity)
                & Vector128.LessThan(Vector128.Abs(squared), infinity)
                & Vector128.GreaterThanOrEqual(upSquared, Vector128.Create(1e-6f));
            var axis = (Vector128.Abs(cy) + Vector128.Abs(Vector128.Create(lanes.HalfHeight.AsSpan(from, 4))))
                * Vector128.Max(Vector128.Create(1f), upSquared);
            var far = Vector128.GreaterThan(squared, (bound + axis) * (bound + axis));
            var onUp = ox * ux + oy * uy + oz * uz;
            var across = squared - onUp * onUp / upSquared;
            var off = Vector128.GreaterThan(across, bound * bound + Vector128.Create(1e-5f) * squared);
            return (int)(sound & (far | off)).ExtractMostSignificantBits() & 0xF;
        }

        // As ClosestPoint's choice: the origin before the line, its end past it, else the point along it.
        private static Vector128<float> Pick(Vector128<float> before, Vector128<float> past, float origin, float end,
            Vector128<float> along)
            => Vector128.ConditionalSelect(before, Vector128.Create(origin),
                Vector128.ConditionalSelect(past, Vector128.Create(end), along));
    }
}
