namespace Vexel;

/// <summary>The kinds of emission shape a particle system can have.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>A sphere around the object.</summary>
    Sphere = 0,

    /// <summary>A cone along the object's forward.</summary>
    Cone = 1,

    /// <summary>A box around the object.</summary>
    Box = 2,

    /// <summary>The surface of a skinned body.</summary>
    SkinnedMeshRenderer = 3,
}
