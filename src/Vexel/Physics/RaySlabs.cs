using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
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

    public RaySlabs(in JVector origin, in JVector direction)
    {
        _origin = Vector128.Create(origin.X, origin.Y, origin.Z, 0f);
        _inverse = Vector128.Create(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z), 1f);
    }

    /// <summary>Whether the ray enters the box at some t in [0, reach]; enter is the first such t (0 when it
    /// starts inside).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Enters(in Vector128<float> min, in Vector128<float> max, float reach, out float enter)
    {
        Vector128<float> low = (min - _origin) * _inverse;
        Vector128<float> high = (max - _origin) * _inverse;
        // The fourth lane is 0 on the near side and +∞ on the far side: the entry is never before the origin.
        Vector128<float> near = Vector128.Min(low, high);
        Vector128<float> far = Vector128.Max(low, high);
        enter = MathF.Max(MathF.Max(near.GetElement(0), near.GetElement(1)),
            MathF.Max(near.GetElement(2), near.GetElement(3)));
        float exit = MathF.Min(MathF.Min(far.GetElement(0), far.GetElement(1)),
            MathF.Min(far.GetElement(2), far.GetElement(3)));
        return enter <= exit && enter <= reach;
    }

    private static float Inverse(float component) => 1f / (component == 0f ? Tiny : component);
}
