namespace Vexel;

/// <summary>One live particle, simulated in world space.</summary>
public struct Particle(Vector3 position, Vector3 velocity, Vector3 size, Color color, float lifetime)
{
    /// <summary>Where it is, in world space.</summary>
    public Vector3 position = position;
    /// <summary>Metres per second it moves, in world space.</summary>
    public Vector3 velocity = velocity;
    /// <summary>Its size per axis: X is a quad's width, Y its height.</summary>
    public Vector3 size = size;
    /// <summary>Its colour.</summary>
    public Color color = color;
    /// <summary>Seconds since its emission.</summary>
    public float age;
    /// <summary>Seconds it lives.</summary>
    public float lifetime = lifetime;
}
