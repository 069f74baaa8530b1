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
    private readonly struct SightLine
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
    }
}
