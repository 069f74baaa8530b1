namespace Vexel;

/// <summary>
/// How a back end draws a batch of particles: the quads' facing, and for stretched ones their length, which is
/// the particle's width times LengthScale plus its speed times VelocityScale, reaching back from the particle but
/// never behind the point it was emitted from.
/// </summary>
public readonly record struct ParticleLook(ParticleSystemRenderMode Mode, float LengthScale, float VelocityScale)
{
    /// <summary>
    /// How much of a particle's opacity shows seen from viewPosition: all of it from <see cref="OpaqueFrom"/> times
    /// its size away and further, fading to none at its own size. A particle keeps its authored size, but one near
    /// the camera never covers most of the view.
    /// </summary>
    public static float NearFade(in Particle particle, Vector3 viewPosition)
    {
        float size = MathF.Max(particle.size.x, particle.size.y);
        if (!(size > 0f)) return 1f;
        float distance = (particle.position - viewPosition).magnitude;
        return Math.Clamp((distance - size) / (size * (OpaqueFrom - 1f)), 0f, 1f);
    }

    // At twice its size a particle still spans over a third of the view's width, and a burst of them at that
    // distance hid the whole view; from four times its size one spans about a sixth.
    private const float OpaqueFrom = 4f;

    /// <summary>A stretched quad's length for a particle (negative: reaching forward).</summary>
    public float StretchLength(in Particle particle)
    {
        float speed = particle.velocity.magnitude;
        float length = particle.size.x * LengthScale + speed * VelocityScale;
        return Math.Min(length, speed * particle.age);
    }
}
