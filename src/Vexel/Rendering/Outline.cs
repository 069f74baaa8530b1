namespace Vexel;

/// <summary>
/// A highlight around its object: the edges of a shape in one constant colour, faded in and out, optionally drawn
/// over whatever hides the object (see-through). Drawn after the opaque scene. Main thread.
/// </summary>
public sealed class Outline : Renderer
{
    /// <summary>Overlay queue: after opaque and transparent objects, so a see-through outline is not overdrawn.
    /// </summary>
    public const int OutlineQueue = 4000;

    private float _alpha;
    private float _target;
    private float _fadeSeconds;

    /// <summary>Outlines are added with <see cref="GameObject.AddComponent{T}"/>.</summary>
    private Outline()
    {
    }

    /// <summary>The shape whose edges are drawn; a capsule by default.</summary>
    public PrimitiveType shape { get; set; } = PrimitiveType.Capsule;

    /// <summary>The shape's centre from the object's position, in the object's axes and scale.</summary>
    public Vector3 center { get; set; } = new(0f, 1f, 0f);

    /// <summary>The scale of the unit shape drawn (a capsule is 1 wide and 2 tall), in the object's scale.</summary>
    public Vector3 size { get; set; } = new(1.15f, 1.05f, 1.15f);

    /// <summary>Whether the outline shows through what stands in front of it.</summary>
    public bool seeThrough { get; set; }

    /// <summary>The constant colour; its alpha is multiplied by the fade.</summary>
    public Color constantColor { get; set; } = Color.red;

    /// <summary>The fade now: 0 off, 1 fully on.</summary>
    public float alpha => _alpha;

    /// <summary>Whether the outline is on or fading in.</summary>
    public bool isOn => _target > 0f;

    /// <inheritdoc />
    public override Bounds bounds
    {
        get
        {
            Vector3 scale = transform.lossyScale;
            // Twice the scale on every axis holds each unit shape, the capsule's height included.
            var extent = new Vector3(
                Math.Abs(scale.x * size.x), Math.Abs(scale.y * size.y), Math.Abs(scale.z * size.z));
            return new Bounds(transform.TransformPoint(center), extent * 2f);
        }
    }

    /// <summary>Fades the outline in over fadeSeconds (0 or less: at once) in color.</summary>
    public void ConstantOn(Color color, float fadeSeconds)
    {
        constantColor = color;
        Fade(1f, fadeSeconds);
    }

    /// <summary>Fades the outline out over fadeSeconds (0 or less: at once).</summary>
    public void ConstantOff(float fadeSeconds) => Fade(0f, fadeSeconds);

    /// <inheritdoc />
    protected override void Awake() => sharedMaterial = new Material(Shader.Find("Standard")!)
    {
        renderQueue = OutlineQueue,
    };

    /// <inheritdoc />
    protected override void Update()
    {
        if (_alpha == _target) return;
        float step = _fadeSeconds > 0f ? Time.deltaTime / _fadeSeconds : 1f;
        _alpha = _alpha < _target ? Math.Min(_target, _alpha + step) : Math.Max(_target, _alpha - step);
    }

    internal override void Draw(IRenderBackend backend)
    {
        if (_alpha <= 0f) return;
        Vector3 scale = transform.lossyScale;
        var placement = new Placement(transform.TransformPoint(center), transform.rotation,
            new Vector3(scale.x * size.x, scale.y * size.y, scale.z * size.z));
        Color c = constantColor;
        backend.DrawOutline(shape, placement, new Color(c.r, c.g, c.b, c.a * _alpha), seeThrough);
    }

    internal override void CopyEngineState(Component source)
    {
        base.CopyEngineState(source);
        var from = (Outline)source;
        (shape, center, size, seeThrough, constantColor) =
            (from.shape, from.center, from.size, from.seeThrough, from.constantColor);
        (_alpha, _target, _fadeSeconds) = (from._alpha, from._target, from._fadeSeconds);
    }

    private void Fade(float target, float fadeSeconds)
    {
        _target = target;
        _fadeSeconds = fadeSeconds;
        if (fadeSeconds <= 0f) _alpha = target;
    }
}
