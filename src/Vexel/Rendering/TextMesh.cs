namespace Vexel;

/// <summary>
/// A line of text standing at its object's position in the world, drawn over the cameras' picture and under the
/// interface (<see cref="Engine.DrawingOverWorld"/>), centred on the point and facing the viewer, in the interface's
/// font unless given one; its height is <see cref="characterSize"/> metres seen from where the camera is, up to
/// <see cref="maxSizePx"/>. Hidden when the point is behind the camera, when a collider of <see cref="occluders"/>
/// stands between the main camera and the point (tested after the frame's updates), or when the text is empty.
/// </summary>
public sealed class TextMesh : Behaviour
{
    private readonly Action<IRenderBackend> _draw;
    private bool _occluded;

    /// <summary>Texts are added with <see cref="GameObject.AddComponent{T}"/>.</summary>
    private TextMesh() => _draw = Draw;

    /// <summary>The text shown.</summary>
    public string text { get; set; } = string.Empty;

    /// <summary>Its colour.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Height of a line in metres.</summary>
    public float characterSize { get; set; } = 1f;

    /// <summary>The tallest the text is drawn, in pixels: near the camera it stops growing there. No limit by
    /// default.</summary>
    public float maxSizePx { get; set; } = float.PositiveInfinity;

    /// <summary>The layers whose colliders hide the text when they stand between the main camera and its point;
    /// 0, the default: nothing hides it.</summary>
    public int occluders { get; set; }

    /// <summary>The part of the camera's view the text may be drawn in, in viewport fractions (0–1, y up); a text
    /// not wholly inside is not drawn. The whole view by default.</summary>
    public Rect clip { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The face drawn in; null, the default: the interface's default font.</summary>
    public FontFace? font { get; set; }

    /// <summary>The size of the text's box at the last draw, in pixels; zero when not drawn.</summary>
    public Vector2 drawnSize { get; private set; }

    /// <summary>Where the text's centre fell on screen at the last draw, in pixels; null when not drawn.</summary>
    public Vector2? drawnAt { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable() => Engine.DrawingOverWorld += _draw;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Engine.DrawingOverWorld -= _draw;
        (drawnAt, drawnSize) = (null, Vector2.zero);
    }

    internal override void CopyEngineState(Component source)
    {
        var from = (TextMesh)source;
        (text, color, characterSize) = (from.text, from.color, from.characterSize);
        (maxSizePx, occluders, font, clip) = (from.maxSizePx, from.occluders, from.font, from.clip);
    }

    /// <inheritdoc />
    // After the updates, so the draw only reads: a query may bring the physics world up to date.
    protected override void LateUpdate()
    {
        _occluded = occluders != 0 && text.Length > 0 && Camera.main is { } camera
            && Physics.Linecast(camera.transform.position, transform.position, occluders,
                QueryTriggerInteraction.Ignore);
    }

    private void Draw(IRenderBackend backend)
    {
        (drawnAt, drawnSize) = (null, Vector2.zero);
        if (text.Length == 0 || _occluded || Camera.main is not { } camera) return;
        Vector3 centre = camera.WorldToViewportPoint(transform.position);
        if (centre.z <= camera.nearClipPlane) return;
        Vector3 top = camera.WorldToViewportPoint(transform.position + camera.transform.up * characterSize);
        Rect viewport = camera.rect;
        float width = backend.Width * viewport.width, height = backend.Height * viewport.height;
        int sizePx = (int)MathF.Min(MathF.Abs(top.y - centre.y) * height, maxSizePx);
        if (sizePx < 1) return;
        var at = new Vector2(backend.Width * viewport.x + centre.x * width,
            backend.Height * (1f - viewport.y) - centre.y * height);
        FontFace face = font ?? Engine.Interface.defaultFont;
        float textWidth = face.Measure(text, sizePx, 0f);
        var corner = new Vector2(at.x - textWidth * 0.5f, at.y - sizePx * 0.5f);
        if (!Inside(corner, textWidth, sizePx, backend.Width * viewport.x, backend.Height * (1f - viewport.y), width,
                height))
        {
            return;
        }
        backend.DrawTextRun(new TextRun(face, Engine.Interface.FontFor(face, sizePx), text, corner, sizePx, 0f, color,
            color, TextStyle.None));
        (drawnAt, drawnSize) = (at, new Vector2(textWidth, sizePx));
    }

    // Whether the text's box (screen pixels, y down) lies wholly inside the clip of the view whose left and bottom
    // edges are at left and bottom (screen pixels) and whose size is width × height.
    private bool Inside(Vector2 corner, float textWidth, float textHeight, float left, float bottom, float width,
        float height)
    {
        float x0 = left + clip.xMin * width, x1 = left + clip.xMax * width;
        float y0 = bottom - clip.yMax * height, y1 = bottom - clip.yMin * height;
        return corner.x >= x0 && corner.x + textWidth <= x1 && corner.y >= y0 && corner.y + textHeight <= y1;
    }
}
