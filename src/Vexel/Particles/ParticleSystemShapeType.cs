namespace Vexel;

/// <summary>The kinds of emission shape a particle system can have.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>A sphere around the object; particles fly outward.</summary>
    Sphere = 0,

    /// <summary>A cone along the object's forward.</summary>
    Cone = 1,

    /// <summary>A box around the object; particles fly forward.</summary>
    Box = 2,

    /// <summary>The surface of a skinned body (emitted as from a sphere).</summary>
    SkinnedMeshRenderer = 3,

    /// <summary>A disc in the object's X–Y plane; particles fly outward in that plane.</summary>
    Circle = 4,
}
