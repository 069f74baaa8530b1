namespace Vexel;

/// <summary>
/// How a back end draws a batch of particles: the quads' facing, and for stretched ones their length, which is
/// the particle's width times LengthScale plus its speed times VelocityScale, reaching back from the particle but
/// never behind the point it was emitted from.
/// </summary>
public readonly record struct ParticleLook(ParticleSystemRenderMode Mode, float LengthScale, float VelocityScale)
{
    /// <summary>
    /// How much of a particle's opacity shows seen from viewPosition: all of it from twice its size away and further,
    /// fading to none at its own size. A particle keeps its authored size, but one nearer the camera than that
    /// never covers most of the view.
    /// </summary>
    public static float NearFade(in Particle particle, Vector3 viewPosition)
    {
        float size = MathF.Max(particle.size.x, particle.size.y);
        if (!(size > 0f)) return 1f;
        float distance = (particle.position - viewPosition).magnitude;
        return Math.Clamp((distance - size) / size, 0f, 1f);
    }

    /// <summary>A stretched quad's length for a particle (negative: reaching forward).</summary>
    public float StretchLength(in Particle particle)
    {
        float speed = particle.velocity.magnitude;
        float length = particle.size.x * LengthScale + speed * VelocityScale;
        return Math.Min(length, speed * particle.age);
    }
}
