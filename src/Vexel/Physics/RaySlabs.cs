using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using Jitter2.LinearMath;

namespace Vexel;

/// <summary>A ray readied for many box tests: the slab test with the direction's reciprocal worked out once, on
/// boxes kept as <see cref="QueryTree.Lanes"/> gives them.</summary>
internal readonly struct RaySlabs
{
    // A zero component stands for a tiny one: its slab then spans every t while the origin lies in it, and only
    // t far past any reach while it does not, so no box the ray truly enters is lost.
    private const float Tiny = 1e-30f;
    private readonly Vector128<float> _origin;
    private readonly Vector128<float> _inverse;
    // The same by axis, each spread over four lanes, for four boxes kept by axis.
    private readonly Vector128<float> _originX, _originY, _originZ;
    private readonly Vector128<float> _inverseX, _inverseY, _inverseZ;

    public RaySlabs(in JVector origin, in JVector direction)
    {
        _origin = Vector128.Create(origin.X, origin.Y, origin.Z, 0f);
        _inverse = Vector128.Create(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z), 1f);
        (_originX, _originY, _originZ) =
            (Vector128.Create(origin.X), Vector128.Create(origin.Y), Vector128.Create(origin.Z));
        (_inverseX, _inverseY, _inverseZ) = (Vector128.Create(_inverse.GetElement(0)),
            Vector128.Create(_inverse.GetElement(1)), Vector128.Create(_inverse.GetElement(2)));
    }

    /// <summary>Whether the ray enters the box at some t in [0, reach]; enter is the first such t (0 when it
    /// starts inside).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Enters(in Vector128<float> min, in Vector128<float> max, float reach, out float enter)
    {
        Vector128<float> low = (min - _origin) * _inverse;
        Vector128<float> high = (max - _origin) * _inverse;
        if (!Sse.IsSupported)
        {
            Vector128<float> nearLanes = Vector128.Min(low, high);
            Vector128<float> farLanes = Vector128.Max(low, high);
            enter = MathF.Max(MathF.Max(nearLanes.GetElement(0), nearLanes.GetElement(1)),
                MathF.Max(nearLanes.GetElement(2), nearLanes.GetElement(3)));
            float exit = MathF.Min(MathF.Min(farLanes.GetElement(0), farLanes.GetElement(1)),
                MathF.Min(farLanes.GetElement(2), farLanes.GetElement(3)));
            return enter <= exit && enter <= reach;
        }
        // No lane is NaN (finite boxes, a finite reciprocal), where alone the plain instructions and the library's
        // NaN-aware minimum and maximum could differ; a zero's sign they may pick otherwise is never compared apart.
        // The fourth lane is 0 on the near side and +∞ on the far side: the entry is never before the origin.
        Vector128<float> near = Sse.Min(low, high);
        Vector128<float> far = Sse.Max(low, high);
        near = Sse.Max(near, Sse.Shuffle(near, near, 0b10_11_00_01));
        near = Sse.Max(near, Sse.Shuffle(near, near, 0b01_00_11_10));
        far = Sse.Min(far, Sse.Shuffle(far, far, 0b10_11_00_01));
        far = Sse.Min(far, Sse.Shuffle(far, far, 0b01_00_11_10));
        enter = near.ToScalar();
        return enter <= far.ToScalar() && enter <= reach;
    }

    /// <summary>
    /// <see cref="Enters"/> for four boxes at once, kept by axis (lane i of each vector is box i's): bit i of the
    /// result is set when the ray enters box i within reach, and lane i of enters is its entry, as one at a time.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint EntersFour(in Vector128<float> minX, in Vector128<float> minY, in Vector128<float> minZ,
        in Vector128<float> maxX, in Vector128<float> maxY, in Vector128<float> maxZ, float reach,
        out Vector128<float> enters)
    {
        Vector128<float> lowX = (minX - _originX) * _inverseX, highX = (maxX - _originX) * _inverseX;
        Vector128<float> lowY = (minY - _originY) * _inverseY, highY = (maxY - _originY) * _inverseY;
        Vector128<float> lowZ = (minZ - _originZ) * _inverseZ, highZ = (maxZ - _originZ) * _inverseZ;
        // As for one box, the entry never before the origin; the largest entry and smallest exit come out the same
        // whatever order they are taken in, no lane being NaN.
        Vector128<float> near = Max(Max(Min(lowX, highX), Min(lowY, highY)), Max(Min(lowZ, highZ),
            Vector128<float>.Zero));
        Vector128<float> far = Min(Min(Max(lowX, highX), Max(lowY, highY)), Max(lowZ, highZ));
        enters = near;
        return (Vector128.LessThanOrEqual(near, far) & Vector128.LessThanOrEqual(near, Vector128.Create(reach)))
            .ExtractMostSignificantBits();
    }

    // The plain instructions where there are any, as for one box.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<float> Min(Vector128<float> a, Vector128<float> b)
        => Sse.IsSupported ? Sse.Min(a, b) : Vector128.Min(a, b);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<float> Max(Vector128<float> a, Vector128<float> b)
        => Sse.IsSupported ? Sse.Max(a, b) : Vector128.Max(a, b);

    private static float Inverse(float component) => 1f / (component == 0f ? Tiny : component);
}
