namespace Vexel;

/// <summary>Something drawn through the cameras while enabled and active; the engine lists it in its registry
/// as it is enabled, in that order.</summary>
public abstract class Renderer : Behaviour
{
    private Material? _shared;
    private Material? _own;

    /// <summary>The flat colour it is drawn in.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>The material shared with other renderers; null draws in <see cref="color"/> in the opaque queue.
    /// Setting it drops this renderer's own copy.</summary>
    public Material? sharedMaterial
    {
        get => _shared;
        set => (_shared, _own) = (value, null);
    }

    /// <summary>
    /// This renderer's own copy of its material, made from <see cref="sharedMaterial"/> (or a "Standard" one) at the
    /// first read; setting it assigns one material as both.
    /// </summary>
    public Material material
    {
        get => _own ??= _shared is null ? new Material(Shader.Find("Standard")!) : new Material(_shared);
        set => (_shared, _own) = (value, value);
    }

    /// <summary>The materials drawn, one per slot: one slot here.</summary>
    public Material[] materials => new[] { material };

    /// <summary>The queue drawn in: the material's (its own copy first), else the kind's own (2000 for solid
    /// things, 3000 for particles).</summary>
    public int RenderQueue => (_own ?? _shared)?.renderQueue ?? DefaultQueue;

    /// <summary>The queue of a renderer without a material.</summary>
    internal virtual int DefaultQueue => Material.GeometryQueue;

    /// <summary>The colour drawn: the material's (its own copy first) when it has one, else <see cref="color"/>.
    /// </summary>
    public Color DrawColour => (_own ?? _shared)?.color ?? color;

    /// <summary>Set while the object is placed under an interface panel, which then draws it instead of the
    /// scene cameras.</summary>
    internal bool IsInInterface { get; set; }

    /// <summary>Where the engine's renderer registry holds this one; -1 while not enabled.</summary>
    internal int RegistrySlot = -1;

    /// <summary>The registry's version when this renderer was last enabled: enable order, never reused.</summary>
    internal long EnableSerial;

    /// <summary>The queue this renderer had when the engine last put its renderers in draw order, and its place
    /// in that order.</summary>
    internal int OrderedQueue;

    /// <inheritdoc cref="OrderedQueue"/>
    internal int OrderSlot;

    /// <summary>The last frame a camera (or the interface, for one placed under a panel) drew it; -1 never.</summary>
    internal int DrawnFrame = -1;

    /// <summary>True when a camera drew it in the current frame's draw phase (false before the draw phase).</summary>
    public bool isVisible => DrawnFrame == Engine.Timing.frameCount;

    internal abstract void Draw(IRenderBackend backend);

    private Bounds _keptBounds;
    private long _keptBoundsAt = -1;
    private int _keptBoundsShape = -1;

    /// <summary>
    /// Rises whenever something besides the object's transform changes <see cref="bounds"/>; -1 (the default) for
    /// a kind whose box is never kept, which is worked out again at every read.
    /// </summary>
    internal virtual int BoundsShape => -1;

    /// <summary>
    /// <see cref="bounds"/>, kept while neither the transform chain nor <see cref="BoundsShape"/> changed: the
    /// same value bit for bit, since the box is worked out from those alone, read by each camera pass.
    /// </summary>
    internal Bounds CullBounds
    {
        get
        {
            int shape = BoundsShape;
            if (shape < 0) return bounds;
            long at = transform.PoseStamp;
            if (at != _keptBoundsAt || shape != _keptBoundsShape)
                (_keptBounds, _keptBoundsAt, _keptBoundsShape) = (bounds, at, shape);
            return _keptBounds;
        }
    }

    internal override void CopyEngineState(Component source)
    {
        var from = (Renderer)source;
        (color, _shared) = (from.color, from._shared);
        _own = from._own is null ? null : new Material(from._own);
    }
}
