namespace Vexel.UI;

/// <summary>
/// A picture of a canvas: a texture (or flat colour without one) tinted by its colour and alpha, spanning its
/// object's <see cref="CanvasRect"/>, cut to <see cref="fillAmount"/> by <see cref="fillMethod"/> (the
/// interface package's bar fills) and turned with its object about the pivot. Main thread only.
/// </summary>
public sealed class CanvasImage : UIWidget, ICanvasElement
{
    [SerializeField] private Texture2D? _texture;
    [SerializeField] private Rect _uv = new(0f, 0f, 1f, 1f);
    [SerializeField] private CanvasFillMethod _fillMethod;
    [SerializeField] private int _fillOrigin;
    [SerializeField] private float _fillAmount = 1f;
    // Kept from the first fill tween on, as the widget's own tween accessors are.
    private Func<float>? _fillGetter;
    private Action<float>? _fillSetter;

    private CanvasImage()
    {
    }

    /// <summary>The picture; null draws the flat colour.</summary>
    public Texture2D? sprite
    {
        get => _texture;
        set => Set(ref _texture, value);
    }

    /// <summary>The part of the picture drawn, 0–1, origin top-left.</summary>
    public Rect uvRect
    {
        get => _uv;
        set => Set(ref _uv, value);
    }

    internal Func<float> FillGetter => _fillGetter ??= () => fillAmount;

    internal Action<float> FillSetter => _fillSetter ??= f => fillAmount = f;

    /// <summary>How <see cref="fillAmount"/> cuts the picture.</summary>
    public CanvasFillMethod fillMethod
    {
        get => _fillMethod;
        set
        {
            _fillMethod = value;
            ApplyFill();
        }
    }

    /// <summary>The edge a horizontal or vertical fill grows from: 0 left or bottom, 1 right or top.</summary>
    public int fillOrigin
    {
        get => _fillOrigin;
        set
        {
            _fillOrigin = value;
            ApplyFill();
        }
    }

    /// <summary>The share shown, clamped to 0–1 (NaN reads as 0).</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = Mathf.Clamp01(float.IsNaN(value) ? 0f : value);
            ApplyFill();
        }
    }

    /// <summary>The turn on screen in degrees, anticlockwise as the object's z rotation gives it.</summary>
    public float rotation
    {
        get
        {
            (Vector3 right, Vector3 up) = ScreenAxes(gameObject.GetComponentInParent<UIRoot>());
            return -ScreenTurnDegrees(right, up);
        }
    }

    internal override TextureId BatchTexture => _texture?.Id ?? TextureId.None;

    internal override bool FillsScreenRect => false;

    void ICanvasElement.OnRectChanged(Vector2 size)
    {
        SetSizeQuietly(Math.Max(2, (int)MathF.Round(size.x)), Math.Max(2, (int)MathF.Round(size.y)));
        MarkAsChanged();
    }

    internal override void Fill(UIFrame frame, Rect screen)
    {
        CanvasRect? layout = GetComponent<CanvasRect>();
        Rect local = layout is null ? localRect : layout.rect;
        Vector2 pivot = frame.ToScreen(transform.position);
        Vector3 scale = transform.lossyScale;
        float rootScale = frame.Root is null ? 1f : MathF.Abs(frame.Root.transform.lossyScale.y);
        float unit = frame.PixelsPerUnit / rootScale;
        float sx = MathF.Abs(scale.x) * unit, sy = MathF.Abs(scale.y) * unit;
        // Unturned: the turn is applied by the back end about the pivot, so the rectangle keeps its shape.
        var unturned = new Rect(pivot.x + local.x * sx, pivot.y - (local.y + local.height) * sy, local.width * sx,
            local.height * sy);
        UIRoot? root = gameObject.GetComponentInParent<UIRoot>();
        // Nothing up the chain turns or mirrors: the axes need not be worked out to know it draws as it lies.
        if (IsPlainChain(root))
        {
            AddQuad(unturned, BatchTexture, _uv, color, null, pivot, 0f);
            return;
        }
        // One reading of the axes serves both the mirror test and the turn.
        (Vector3 right, Vector3 up) = ScreenAxes(root);
        if (!Mirrored(right, up))
        {
            AddQuad(unturned, BatchTexture, _uv, color, null, pivot, ScreenTurnDegrees(right, up));
            return;
        }
        // Mirrored about its vertical axis (a negative x scale): the picture and its cut read right to left.
        var uv = new Rect(_uv.xMax, _uv.y, -_uv.width, _uv.height);
        Rect f = FillRegion;
        var region = new Rect(1f - f.xMax, f.y, f.width, f.height);
        AddQuad(unturned, BatchTexture, uv, color, null, pivot, ScreenTurnDegrees(right, up), region, RadialFill);
    }

    // The object's turn about its normal, as seen on screen (clockwise positive: screen rows count down). A
    // mirrored object's turn is its up axis's: its x axis points the other way, which is no half turn.
    private static float ScreenTurnDegrees(Vector3 right, Vector3 up)
    {
        float degrees = Mirrored(right, up)
            ? 90f - MathF.Atan2(up.y, up.x) * (180f / MathF.PI)
            : -MathF.Atan2(right.y, right.x) * (180f / MathF.PI);
        if (degrees > 180f) degrees -= 360f;
        return MathF.Abs(degrees) < 1e-3f ? 0f : degrees;
    }

    private static bool Mirrored(Vector3 right, Vector3 up) => right.x * up.y - right.y * up.x < 0f;

    private void ApplyFill()
    {
        UIFillDirection direction = (_fillMethod, _fillOrigin) switch
        {
            (CanvasFillMethod.Horizontal, 1) => UIFillDirection.RightToLeft,
            (CanvasFillMethod.Horizontal, _) => UIFillDirection.LeftToRight,
            (CanvasFillMethod.Vertical, 1) => UIFillDirection.TopToBottom,
            (CanvasFillMethod.Vertical, _) => UIFillDirection.BottomToTop,
            _ => UIFillDirection.Radial360,
        };
        bool cut = _fillMethod != CanvasFillMethod.None;
        FillRegion = cut ? UIProgressBar.FillRegionFor(direction, _fillAmount) : new Rect(0f, 0f, 1f, 1f);
        RadialFill = _fillMethod == CanvasFillMethod.Radial360 ? _fillAmount : 1f;
    }
}
