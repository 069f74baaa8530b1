namespace Vexel;

/// <summary>
/// One built-in shape of a <see cref="ShapeSetRenderer"/>: where it sits in its object's local axes, its size
/// (the unit shape's scale) and turn there, and its colour. A tinted part is drawn in the renderer's colour
/// times <see cref="Colour"/> (white: the renderer's colour itself), so one colour change recolours every tinted
/// part; an untinted one keeps <see cref="Colour"/>.
/// </summary>
public readonly record struct ShapePart(
    string Name, PrimitiveType Shape, Vector3 Position, Vector3 Size, Quaternion Rotation, Color Colour, bool Tinted)
{
    /// <summary>A part in the renderer's colour darkened by shade (1: that colour as it is).</summary>
    public static ShapePart Tint(string name, PrimitiveType shape, Vector3 at, Vector3 size, float shade = 1f) =>
        new(name, shape, at, size, Quaternion.identity, new Color(shade, shade, shade, 1f), true);

    /// <summary>A part in a colour of its own.</summary>
    public static ShapePart Fixed(string name, PrimitiveType shape, Vector3 at, Vector3 size, Color colour) =>
        new(name, shape, at, size, Quaternion.identity, colour, false);

    /// <summary>This part turned by euler degrees in the object's axes.</summary>
    public ShapePart Turned(float x, float y, float z) => this with { Rotation = Quaternion.Euler(x, y, z) };
}

/// <summary>
/// A few built-in shapes drawn at local offsets under its object's transform: one component and one transform for
/// a model made of parts, where a child object per part would add a transform to update and a renderer to cull
/// for each. Main thread.
/// </summary>
public sealed class ShapeSetRenderer : Renderer
{
    private ShapePart[] _parts = [];
    private Vector3 _localCentre;
    private float _localRadius;
    private int _boundsShape;

    /// <summary>Added with <see cref="GameObject.AddComponent{T}"/>.</summary>
    private ShapeSetRenderer()
    {
    }

    /// <summary>The parts, drawn in order; setting copies them.</summary>
    public IReadOnlyList<ShapePart> parts
    {
        get => _parts;
        set
        {
            _parts = value.ToArray();
            Measure();
        }
    }

    /// <summary>A box around every part, whatever the object's turn: a cube holding the parts' bounding sphere.
    /// </summary>
    public override Bounds bounds
    {
        get
        {
            Vector3 scale = transform.lossyScale;
            float largest = Math.Max(Math.Abs(scale.x), Math.Max(Math.Abs(scale.y), Math.Abs(scale.z)));
            float side = 2f * _localRadius * largest;
            return new Bounds(transform.TransformPoint(_localCentre), new Vector3(side, side, side));
        }
    }

    internal override int BoundsShape => _boundsShape;

    internal override void CopyEngineState(Component source)
    {
        base.CopyEngineState(source);
        var from = (ShapeSetRenderer)source;
        // The array is never written after it is set: copies share it.
        (_parts, _localCentre, _localRadius) = (from._parts, from._localCentre, from._localRadius);
        _boundsShape++;
    }

    internal override void Draw(IRenderBackend backend)
    {
        Transform t = transform;
        Quaternion turn = t.rotation;
        Vector3 scale = t.lossyScale;
        Color tint = DrawColour;
        foreach (ref readonly ShapePart part in _parts.AsSpan())
        {
            var placement = new Placement(t.TransformPoint(part.Position), turn * part.Rotation,
                Vector3.Scale(scale, part.Size));
            Color c = part.Colour;
            backend.DrawMesh(part.Shape, placement,
                part.Tinted ? new Color(tint.r * c.r, tint.g * c.g, tint.b * c.b, tint.a * c.a) : c);
        }
    }

    // A sphere around the parts' own bounding spheres (half a unit shape's diagonal, a capsule's 2 tall included).
    private void Measure()
    {
        _boundsShape++;
        if (_parts.Length == 0)
        {
            (_localCentre, _localRadius) = (Vector3.zero, 0f);
            return;
        }
        Vector3 min = _parts[0].Position, max = min;
        foreach (ShapePart part in _parts)
        {
            min = Vector3.Min(min, part.Position);
            max = Vector3.Max(max, part.Position);
        }
        _localCentre = (min + max) * 0.5f;
        float radius = 0f;
        foreach (ShapePart part in _parts)
        {
            Vector3 s = part.Size;
            float tall = part.Shape is PrimitiveType.Capsule or PrimitiveType.Cylinder ? 2f : 1f;
            float reach = 0.5f * new Vector3(s.x, s.y * tall, s.z).magnitude;
            radius = Math.Max(radius, (part.Position - _localCentre).magnitude + reach);
        }
        _localRadius = radius;
    }
}
