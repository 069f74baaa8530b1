namespace Vexel;

/// <summary>The primitive forms of <see cref="ColliderOutline"/>.</summary>
public enum ColliderOutlineKind
{
    /// <summary>A box of <see cref="ColliderOutline.HalfExtents"/>.</summary>
    Box = 0,
    /// <summary>A sphere of <see cref="ColliderOutline.Radius"/>.</summary>
    Sphere = 1,
    /// <summary>A capsule along the outline's local Y: a straight part of twice
    /// <see cref="ColliderOutline.HalfLength"/> with caps of <see cref="ColliderOutline.Radius"/>.</summary>
    Capsule = 2,
}

/// <summary>
/// Where a collider's form sits in the world right now, in world units, for debug drawing: its centre, its turn
/// (a capsule runs along the turned Y axis), and its measures.
/// </summary>
public readonly record struct ColliderOutline(
    Collider Collider,
    ColliderOutlineKind Kind,
    Vector3 Center,
    Quaternion Rotation,
    Vector3 HalfExtents,
    float Radius,
    float HalfLength);
