namespace Vexel.UI;

/// <summary>
/// Draws one sprite of an atlas over the widget's rectangle, tinted: stretched, sliced at its borders, tiled at its
/// own size or filled in part, as <see cref="type"/> says. Main thread only.
/// </summary>
public sealed partial class UISprite : UIWidget
{
    [SerializeField] private UIAtlas? _atlas;
    [SerializeField] private string _spriteName = "";
    [SerializeField] private UISpriteType _type;
    [SerializeField] private UIFillDirection _fillDirection;
    [SerializeField] private float _fillAmount = 1f;
    private Shader? _shader;

    private UISprite()
    {
    }

    /// <summary>The atlas the sprite comes from; null draws nothing.</summary>
    public UIAtlas? atlas { get => _atlas; set => Set(ref _atlas, value); }

    /// <summary>The sprite's name in the atlas; an unknown name draws nothing.</summary>
    public string spriteName { get => _spriteName; set => Set(ref _spriteName, value ?? ""); }

    /// <summary>How the sprite covers the widget; an undefined value draws as <see cref="UISpriteType.Simple"/>.
    /// </summary>
    public UISpriteType type { get => _type; set => Set(ref _type, value); }

    /// <summary>Which way a filled sprite grows with <see cref="fillAmount"/>; read by filled sprites only.</summary>
    public UIFillDirection fillDirection { get => _fillDirection; set => Set(ref _fillDirection, value); }

    /// <summary>The share of a filled sprite drawn, clamped to 0–1 (NaN reads as 0).</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => Set(ref _fillAmount, Mathf.Clamp01(float.IsNaN(value) ? 0f : value));
    }

    /// <summary>The look: null (the default) blends by the picture's alpha; an additive shader adds the tinted
    /// picture to what lies behind, so a glow fades out as its colour goes to black.</summary>
    public Shader? shader { get => _shader; set => Set(ref _shader, value); }

    /// <summary>The sprite's rectangle, or null when the atlas or the name is missing.</summary>
    public UISpriteData? sprite => _atlas?.GetSprite(_spriteName);

    internal override TextureId BatchTexture => _atlas?.texture.Id ?? TextureId.None;

    internal override Shader? BatchShader => _shader;

    /// <summary>Takes the sprite's pixel size as the widget's size.</summary>
    public override void MakePixelPerfect()
    {
        if (sprite is { } s)
        {
            if (!isAnchoredHorizontally) width = s.width;
            if (!isAnchoredVertically) height = s.height;
        }
        base.MakePixelPerfect();
    }

    internal override void Fill(UIFrame frame, Rect screen)
    {
        if (_atlas is null || sprite is not { } s || _atlas.texture.Id == TextureId.None) return;
        float w = _atlas.texture.width, h = _atlas.texture.height;
        var whole = new Rect(s.x / w, s.y / h, s.width / w, s.height / h);
        bool bordered = (s.borderLeft | s.borderTop | s.borderRight | s.borderBottom) != 0;
        switch (_type)
        {
            case UISpriteType.Sliced or UISpriteType.Advanced when bordered:
                FillSliced(screen, s, w, h);
                break;
            case UISpriteType.Tiled:
                FillTiled(screen, s, whole);
                break;
            case UISpriteType.Filled:
                FillPart(screen, whole);
                break;
            default:
                AddQuad(screen, _atlas.texture.Id, whole, color, BatchShader);
                break;
        }
    }

    // The bar's region or the pie's share, on top of whatever region a progress bar gives the widget.
    private void FillPart(Rect screen, Rect uv)
    {
        bool radial = _fillDirection == UIFillDirection.Radial360;
        Rect region = radial ? FillRegion : Intersect(FillRegion, UIProgressBar.FillRegionFor(_fillDirection,
            _fillAmount));
        float turn = radial ? MathF.Min(RadialFill, _fillAmount) : RadialFill;
        AddQuad(screen, _atlas!.texture.Id, uv, color, BatchShader, TurnPivot(screen), TurnDegrees, region, turn);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.x, b.x), y0 = MathF.Max(a.y, b.y);
        return new Rect(x0, y0, MathF.Max(0f, MathF.Min(a.xMax, b.xMax) - x0),
            MathF.Max(0f, MathF.Min(a.yMax, b.yMax) - y0));
    }
}
