using Vexel;

namespace Framework.Core;

public static partial class VexelHelper
{
    /// <summary>
    /// Whether a renderer counts towards a rendered volume. Particle, trail and 3D text renderers would not;
    /// the engine has none of those yet, so every renderer counts.
    /// </summary>
    public static bool TestValidRendererTypesForBoundCalculation(Renderer renderer) => renderer;

    /// <summary>The world volume of the hierarchy's valid renderers, always holding the transform's position.</summary>
    public static Bounds CalculateBoundsRecursively(Transform t) => Encapsulate(AtPosition(t, true), t, null, true);

    /// <summary>As above, counting only renderers whose object's layer is in the mask.</summary>
    public static Bounds CalculateBoundsRecursively(Transform t, int layerMask) =>
        Encapsulate(AtPosition(t, true), t, layerMask, true);

    /// <summary>
    /// The renderers' world volume, starting at the transform's position or at the origin; the given box is
    /// not read.
    /// </summary>
    public static Bounds CalculateRecursively(Bounds bounds, Transform t, bool fromPosition) =>
        Encapsulate(AtPosition(t, fromPosition), t, null, true);

    /// <summary>
    /// As above with a layer mask; without fromPosition each renderer box is first moved by minus the
    /// transform's position, so the result is relative to it.
    /// </summary>
    public static Bounds CalculateRecursively(Bounds bounds, Transform t, int layerMask, bool fromPosition) =>
        Encapsulate(AtPosition(t, fromPosition), t, layerMask, fromPosition);

    /// <summary>The given box grown by the world volume of every valid renderer of the hierarchy.</summary>
    public static Bounds CalculateBoundsRecursivelyAdditive(Bounds bounds, Transform t) =>
        Encapsulate(bounds, t, null, true);

    private static Bounds AtPosition(Transform t, bool fromPosition) =>
        new(fromPosition ? t.position : Vector3.zero, Vector3.zero);

    private static Bounds Encapsulate(Bounds result, Transform t, int? layerMask, bool worldSpace)
    {
        foreach (var renderer in t.GetComponentsInChildren<Renderer>())
        {
            if (!TestValidRendererTypesForBoundCalculation(renderer)) continue;
            if (layerMask is int mask && !Includes(mask, renderer.gameObject.layer)) continue;
            Bounds box = renderer.bounds;
            if (!worldSpace) box.center -= t.position;
            result.Encapsulate(box);
        }
        return result;
    }
}
