namespace Vexel;

/// <summary>
/// A least-form particle system: <see cref="Play()"/> runs it for <see cref="MainModule.duration"/> seconds (again
/// and again while <see cref="MainModule.loop"/> is set), emitting <see cref="MainModule.rateOverTime"/>
/// particles a second; <see cref="Emit(EmitParams, int)"/> adds particles at once. Each particle lives
/// <see cref="MainModule.startLifetime"/> seconds and is drawn as a sphere of its start size in its start colour.
/// Emission reuses the particle store, so a steady system allocates nothing. Main thread only.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private readonly List<Particle> _particles = new();
    private float _playedFor;
    private float _emitDebt;

    /// <summary>The main settings.</summary>
    public MainModule main { get; } = new();

    /// <summary>True between <see cref="Play()"/> and the end of its duration (never ending while looping) or
    /// <see cref="Stop()"/>.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>How far particles stretch along their motion, as a stretched billboard's length scale: 1 by
    /// default; negative values flip the stretch. Read by the back end when it draws.</summary>
    public float lengthScale { get; set; } = 1f;

    /// <summary>The particles alive now.</summary>
    public int particleCount => _particles.Count;

    /// <summary>The live particles, oldest first; read only, for drawing and tests.</summary>
    public IReadOnlyList<Particle> particles => _particles;

    /// <summary>A box around the live particles; a point at the object without any.</summary>
    public override Bounds bounds
    {
        get
        {
            var box = new Bounds(transform.position, Vector3.zero);
            foreach (Particle p in _particles) box.Encapsulate(new Bounds(p.position, p.size));
            return box;
        }
    }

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
    public void Clear() => _particles.Clear();

    /// <summary>Emits count particles at the object with the main settings.</summary>
    public void Emit(int count) => Emit(default, count);

    /// <summary>
    /// Emits count particles; each setting of emitParams that was given overrides the main one (a start size per
    /// axis, a position, a colour). Fewer than 1 does nothing.
    /// </summary>
    public void Emit(EmitParams emitParams, int count)
    {
        for (int i = 0; i < count; i++)
        {
            _particles.Add(new Particle(
                emitParams.position ?? transform.position,
                emitParams.startSize3D ?? main.StartSizeVector,
                emitParams.startColor ?? main.startColor,
                0f,
                emitParams.startLifetime ?? main.startLifetime));
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.deltaTime;
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            Particle p = _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime) _particles.RemoveAt(i);
            else _particles[i] = p;
        }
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
        MainModule from = ((ParticleSystem)source).main;
        (main.startColor, main.startSize, main.startLifetime) = (from.startColor, from.startSize, from.startLifetime);
        (main.duration, main.loop, main.rateOverTime) = (from.duration, from.loop, from.rateOverTime);
        (main.startSize3D, main.startSizeX, main.startSizeY, main.startSizeZ) =
            (from.startSize3D, from.startSizeX, from.startSizeY, from.startSizeZ);
        (shape.shapeType, shape.skinnedMeshRenderer) =
            (((ParticleSystem)source).shape.shapeType, ((ParticleSystem)source).shape.skinnedMeshRenderer);
    }

    internal override void Draw(IRenderBackend backend)
    {
        foreach (Particle p in _particles)
            backend.DrawMesh(PrimitiveType.Sphere, new Placement(p.position, Quaternion.identity, p.size), p.color);
    }

    /// <summary>One live particle.</summary>
    public struct Particle(Vector3 position, Vector3 size, Color color, float age, float lifetime)
    {
        /// <summary>Where it is, in world space.</summary>
        public Vector3 position = position;
        /// <summary>Its size per axis.</summary>
        public Vector3 size = size;
        /// <summary>Its colour.</summary>
        public Color color = color;
        /// <summary>Seconds since its emission.</summary>
        public float age = age;
        /// <summary>Seconds it lives.</summary>
        public float lifetime = lifetime;
    }

    /// <summary>What one <see cref="Emit(EmitParams, int)"/> overrides; unset values take the main settings.</summary>
    public struct EmitParams
    {
        /// <summary>The start size per axis.</summary>
        public Vector3? startSize3D;
        /// <summary>The world position.</summary>
        public Vector3? position;
        /// <summary>The start colour.</summary>
        public Color? startColor;
        /// <summary>The lifetime in seconds.</summary>
        public float? startLifetime;
    }

    /// <summary>The main settings of a particle system.</summary>
    public sealed class MainModule
    {
        /// <summary>The colour new particles start with.</summary>
        public Color startColor { get; set; } = Color.white;
        /// <summary>The size new particles start with, on every axis.</summary>
        public float startSize { get; set; } = 0.2f;
        /// <summary>Seconds a particle lives; 0.5 by default.</summary>
        public float startLifetime { get; set; } = 0.5f;
        /// <summary>Seconds of one run; 1 by default.</summary>
        public float duration { get; set; } = 1f;
        /// <summary>Whether a run starts over at its end; true by default.</summary>
        public bool loop { get; set; } = true;
        /// <summary>Particles emitted per second while playing; 0 by default.</summary>
        public float rateOverTime { get; set; }
        /// <summary>True to start particles at <see cref="startSizeX"/>, Y and Z instead of one size.</summary>
        public bool startSize3D { get; set; }
        /// <summary>The start size on X when <see cref="startSize3D"/> is set.</summary>
        public float startSizeX { get; set; } = 0.2f;
        /// <summary>The start size on Y when <see cref="startSize3D"/> is set.</summary>
        public float startSizeY { get; set; } = 0.2f;
        /// <summary>The start size on Z when <see cref="startSize3D"/> is set.</summary>
        public float startSizeZ { get; set; } = 0.2f;

        internal Vector3 StartSizeVector =>
            startSize3D ? new Vector3(startSizeX, startSizeY, startSizeZ) : Vector3.one * startSize;
    }
}
