namespace Vexel;

/// <summary>
/// A particle effect: <see cref="Play()"/> runs it for <see cref="MainModule.duration"/> seconds (again and again
/// while <see cref="MainModule.loop"/> is set), emitting <see cref="MainModule.rateOverTime"/> particles a second;
/// <see cref="Emit(EmitParams, int)"/> adds particles at once. Particles start where the <see cref="shape"/> puts
/// them, move at <see cref="MainModule.startSpeed"/> along the shape's direction and live
/// <see cref="MainModule.startLifetime"/> seconds of game time, in world space; the object's scale scales their
/// size, speed and spread. They are drawn as camera-facing quads. The store is a <see cref="ParticleBuffer"/>, so
/// a warm effect allocates nothing; its spread comes from its own seeded source, so effects never disturb the
/// game's random sequence. Main thread only.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private const int Seed = 0x5eed;

    private readonly ParticleBuffer _buffer = new();
    private readonly RandomSource _random = new(Seed);
    private float _playedFor;
    private float _emitDebt;

    /// <summary>The main settings.</summary>
    public MainModule main { get; } = new();

    /// <summary>True between <see cref="Play()"/> and the end of its duration (never ending while looping) or
    /// <see cref="Stop()"/>.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>How particles face the camera.</summary>
    public ParticleSystemRenderMode renderMode { get; set; }

    /// <summary>How far stretched particles reach along their motion, in multiples of their width: 1 by default;
    /// negative values flip the stretch. Read by the back end when it draws.</summary>
    public float lengthScale { get; set; } = 1f;

    /// <summary>Seconds of motion added to a stretched particle's length (its speed times this); 0 by default.
    /// </summary>
    public float velocityScale { get; set; }

    /// <summary>The particles alive now.</summary>
    public int particleCount => _buffer.Count;

    /// <summary>The live particles, oldest first; valid until the effect next changes. A method, not a property,
    /// so that walkers of an object's members (serialisers, copies) never meet a span.</summary>
    public ReadOnlySpan<Particle> GetParticles() => _buffer.Live;

    /// <summary>A box around the live particles; a point at the object without any.</summary>
    public override Bounds bounds
    {
        get
        {
            Vector3 lo = transform.position, hi = lo;
            if (_buffer.TryGetExtent(out Vector3 particlesLo, out Vector3 particlesHi))
            {
                lo = Vector3.Min(lo, particlesLo);
                hi = Vector3.Max(hi, particlesHi);
            }
            var box = new Bounds();
            box.SetMinMax(lo, hi);
            return box;
        }
    }

    // The box is the object's position and the particles' extent.
    internal override int BoundsShape => _buffer.Version;

    /// <summary>Starts (or restarts) the system's run.</summary>
    public void Play()
    {
        isPlaying = true;
        _playedFor = 0f;
        _emitDebt = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => isPlaying = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _buffer.Clear();

    /// <summary>Emits count particles from the shape with the main settings.</summary>
    public void Emit(int count) => Emit(default, count);

    /// <summary>
    /// Makes room now for <see cref="MainModule.maxParticles"/> live particles: a shared effect whose crowd reaches
    /// a new peak mid-game then emits without allocating.
    /// </summary>
    public void ReserveParticles()
    {
        _buffer.Limit = main.maxParticles;
        _buffer.Reserve(main.maxParticles);
    }

    /// <summary>
    /// Emits count particles; each setting of emitParams that was given overrides the main one (a start size per
    /// axis, a position in place of the shape's, a colour, a lifetime). Fewer than 1 does nothing; particles past
    /// <see cref="MainModule.maxParticles"/> are dropped.
    /// </summary>
    public void Emit(EmitParams emitParams, int count)
    {
        _buffer.Limit = main.maxParticles;
        Transform t = transform;
        Vector3 scale = t.lossyScale;
        float spread = (MathF.Abs(scale.x) + MathF.Abs(scale.y) + MathF.Abs(scale.z)) / 3f;
        Vector3 size = Vector3.Scale(emitParams.startSize3D ?? main.StartSizeVector, scale);
        Color colour = emitParams.startColor ?? main.startColor;
        float lifetime = emitParams.startLifetime ?? main.startLifetime;
        // Read once: nothing in the loop moves the object, and each read walks up its parents.
        Vector3 origin = t.position;
        Quaternion turn = t.rotation;
        float speed = main.startSpeed * spread;
        for (int i = 0; i < count; i++)
        {
            shape.Sample(_random, out Vector3 offset, out Vector3 direction);
            Vector3 at = emitParams.position ?? origin + turn * (offset * spread);
            Vector3 velocity = turn * direction * speed;
            if (!_buffer.TryAdd(new Particle(at, velocity, size, colour, lifetime))) return;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.deltaTime;
        _buffer.Step(dt);
        if (!isPlaying) return;
        _playedFor += dt;
        _emitDebt += main.rateOverTime * dt;
        int due = (int)_emitDebt;
        _emitDebt -= due;
        if (due > 0) Emit(due);
        if (!main.loop && _playedFor >= main.duration) isPlaying = false;
    }

    internal override void CopyEngineState(Component source)
    {
        base.CopyEngineState(source);
        var from = (ParticleSystem)source;
        main.CopyFrom(from.main);
        shape.CopyFrom(from.shape);
        (renderMode, lengthScale, velocityScale) = (from.renderMode, from.lengthScale, from.velocityScale);
    }

    // Blended quads that write no depth must come after the solid scene, or it would paint over them.
    internal override int DefaultQueue => Material.TransparentQueue;

    internal override void Draw(IRenderBackend backend)
    {
        if (_buffer.Count == 0) return;
        backend.DrawParticles(_buffer.Live, new ParticleLook(renderMode, lengthScale, velocityScale));
    }
}
