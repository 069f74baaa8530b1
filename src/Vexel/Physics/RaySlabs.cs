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
    private readonly Vector256<float> _origins;
    private readonly Vector256<float> _inverses;

    public RaySlabs(in JVector origin, in JVector direction)
    {
        _origin = Vector128.Create(origin.X, origin.Y, origin.Z, 0f);
        _inverse = Vector128.Create(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z), 1f);
        (_origins, _inverses) = (Vector256.Create(_origin, _origin), Vector256.Create(_inverse, _inverse));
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
    /// <see cref="Enters"/> for two boxes at once, lanes 0-3 and 4-7 of mins and maxs: bit 0 of the result is set
    /// when the ray enters the first within reach, bit 1 for the second, with the same entries as one at a time.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int EntersPair(in Vector256<float> mins, in Vector256<float> maxs, float reach, out float firstEnter,
        out float secondEnter)
    {
        if (!Avx.IsSupported)
        {
            int first = Enters(mins.GetLower(), maxs.GetLower(), reach, out firstEnter) ? 1 : 0;
            int second = Enters(mins.GetUpper(), maxs.GetUpper(), reach, out secondEnter) ? 2 : 0;
            return first | second;
        }
        Vector256<float> low = (mins - _origins) * _inverses;
        Vector256<float> high = (maxs - _origins) * _inverses;
        // As for one box: the plain instructions, each half's largest entry and smallest exit spread over its lanes.
        Vector256<float> near = Avx.Min(low, high);
        Vector256<float> far = Avx.Max(low, high);
        near = Avx.Max(near, Avx.Permute(near, 0b10_11_00_01));
        near = Avx.Max(near, Avx.Permute(near, 0b01_00_11_10));
        far = Avx.Min(far, Avx.Permute(far, 0b10_11_00_01));
        far = Avx.Min(far, Avx.Permute(far, 0b01_00_11_10));
        Vector256<float> met = Avx.CompareLessThanOrEqual(near, far)
            & Avx.CompareLessThanOrEqual(near, Vector256.Create(reach));
        uint bits = met.ExtractMostSignificantBits();
        (firstEnter, secondEnter) = (near.GetElement(0), near.GetElement(4));
        return (int)((bits & 1) | (bits >> 3 & 2));
    }

    private static float Inverse(float component) => 1f / (component == 0f ? Tiny : component);
}
