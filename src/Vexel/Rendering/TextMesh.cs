namespace Vexel;

/// <summary>
/// A line of text standing at its object's position in the world, drawn over the cameras' picture and under the
/// interface (<see cref="Engine.DrawingOverWorld"/>), centred on the point and facing the viewer; its height is
/// <see cref="characterSize"/> metres seen from where the camera is. Hidden when the point is behind the camera or
/// the text is empty.
/// </summary>
public sealed class TextMesh : Behaviour
{
    // The built-in face's advance per character, as a share of its size.
    private const float AdvancePerSize = 0.55f;

    private readonly Action<IRenderBackend> _draw;

    /// <summary>Texts are added with <see cref="GameObject.AddComponent{T}"/>.</summary>
    private TextMesh() => _draw = Draw;

    /// <summary>The text shown.</summary>
    public string text { get; set; } = string.Empty;

    /// <summary>Its colour.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Height of a line in metres.</summary>
    public float characterSize { get; set; } = 1f;

    /// <summary>Where the text's centre fell on screen at the last draw, in pixels; null when not drawn.</summary>
    public Vector2? drawnAt { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable() => Engine.DrawingOverWorld += _draw;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Engine.DrawingOverWorld -= _draw;
        drawnAt = null;
    }

    internal override void CopyEngineState(Component source)
    {
        var from = (TextMesh)source;
        (text, color, characterSize) = (from.text, from.color, from.characterSize);
    }

    private void Draw(IRenderBackend backend)
    {
        drawnAt = null;
        if (text.Length == 0 || Camera.main is not { } camera) return;
        Vector3 centre = camera.WorldToViewportPoint(transform.position);
        if (centre.z <= camera.nearClipPlane) return;
        Vector3 top = camera.WorldToViewportPoint(transform.position + camera.transform.up * characterSize);
        Rect viewport = camera.rect;
        float width = backend.Width * viewport.width, height = backend.Height * viewport.height;
        float sizePx = MathF.Abs(top.y - centre.y) * height;
        if (sizePx < 1f) return;
        var at = new Vector2(backend.Width * viewport.x + centre.x * width,
            backend.Height * (1f - viewport.y) - centre.y * height);
        float textWidth = text.Length * sizePx * AdvancePerSize;
        backend.DrawText(text, new Vector2(at.x - textWidth * 0.5f, at.y - sizePx * 0.5f), sizePx, color);
        drawnAt = at;
    }
}
