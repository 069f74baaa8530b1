namespace Vexel;

/// <summary>
/// How a back end draws a batch of particles: the quads' facing, and for stretched ones their length, which is
/// the particle's width times LengthScale plus its speed times VelocityScale, reaching back from the particle but
/// never behind the point it was emitted from.
/// </summary>
public readonly record struct ParticleLook(ParticleSystemRenderMode Mode, float LengthScale, float VelocityScale)
{
    /// <summary>A stretched quad's length for a particle (negative: reaching forward).</summary>
    public float StretchLength(in Particle particle)
    {
        float speed = particle.velocity.magnitude;
        float length = particle.size.x * LengthScale + speed * VelocityScale;
        return Math.Min(length, speed * particle.age);
    }
}
