namespace Vexel;

/// <summary>One shape navigation data is built from: its world box, its area, and whether it is ground.</summary>
/// <param name="bounds">The shape's box in world space.</param>
/// <param name="area">The area of its ground, 0–31.</param>
/// <param name="walkable">True for ground, false for an obstacle.</param>
public readonly record struct NavMeshBuildSource(Bounds bounds, int area, bool walkable);
