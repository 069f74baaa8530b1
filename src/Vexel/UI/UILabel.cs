namespace Vexel.UI;

/// <summary>
/// A text widget: mark-up text (see <see cref="UIMarkup"/>) in a font at <see cref="fontSize"/> layout units,
/// laid out in its rectangle by alignment and <see cref="overflowMethod"/>, with optional gradient and effect.
/// Text holding a tag draws with a white tint (its colours come from the tags; the widget alpha still applies).
/// The layout is done at the pixel size the label is drawn at (the screen's scale times that of the holders above
/// it), from the font file's own metrics. Main thread only.
/// </summary>
public sealed partial class UILabel : UIWidget
{
    [SerializeField] private string _text = "";
    [SerializeField] private FontFace? _font;
    [SerializeField] private int _fontSize = 20;
    [SerializeField] private UITextAlignment _alignment = UITextAlignment.Center;
    [SerializeField] private UILabelOverflow _overflow = UILabelOverflow.ShrinkContent;
    [SerializeField] private int _spacingX;
    [SerializeField] private int _spacingY;
    [SerializeField] private int _maxLineCount;
    [SerializeField] private bool _applyGradient;
    [SerializeField] private Color _gradientTop = Color.white;
    [SerializeField] private Color _gradientBottom = new(0.7f, 0.7f, 0.7f, 1f);
    [SerializeField] private UILabelEffect _effect;
    [SerializeField] private Color _effectColor = Color.black;
    [SerializeField] private Vector2 _effectDistance = Vector2.one;
    [SerializeField] private bool _supportEncoding = true;

    private UILabel()
    {
    }

    /// <summary>The text with mark-up; never null (null sets "").</summary>
    public string text { get => _text; set => Set(ref _text, value ?? ""); }

    /// <summary>The font face; null uses the interface's default font.</summary>
    public FontFace? font { get => _font; set => Set(ref _font, value); }

    /// <summary>True (the default) to read mark-up in <see cref="text"/>; false draws the text exactly as it
    /// stands, brackets and all (what a text field shows of typed text).</summary>
    public bool supportEncoding { get => _supportEncoding; set => Set(ref _supportEncoding, value); }

    /// <summary>The face actually drawn with.</summary>
    public FontFace activeFont => _font ?? Engine.Interface.defaultFont;

    /// <summary>Glyph size in layout units (at least 1).</summary>
    public int fontSize { get => _fontSize; set => Set(ref _fontSize, Math.Max(1, value)); }

    /// <summary>Horizontal alignment of each line.</summary>
    public UITextAlignment alignment { get => _alignment; set => Set(ref _alignment, value); }

    /// <summary>What happens to text that does not fit.</summary>
    public UILabelOverflow overflowMethod { get => _overflow; set => Set(ref _overflow, value); }

    /// <summary>Extra layout units between glyphs.</summary>
    public int spacingX { get => _spacingX; set => Set(ref _spacingX, value); }

    /// <summary>Extra layout units between lines.</summary>
    public int spacingY { get => _spacingY; set => Set(ref _spacingY, value); }

    /// <summary>The most lines shown; 0 for no limit.</summary>
    public int maxLineCount { get => _maxLineCount; set => Set(ref _maxLineCount, Math.Max(0, value)); }

    /// <summary>Shades each glyph from <see cref="gradientTop"/> to <see cref="gradientBottom"/>.</summary>
    public bool applyGradient { get => _applyGradient; set => Set(ref _applyGradient, value); }

    /// <summary>Gradient colour at the top of each line (multiplied into the tint).</summary>
    public Color gradientTop { get => _gradientTop; set => Set(ref _gradientTop, value); }

    /// <summary>Gradient colour at the bottom of each line.</summary>
    public Color gradientBottom { get => _gradientBottom; set => Set(ref _gradientBottom, value); }

    /// <summary>The copy drawn beneath the text.</summary>
    public UILabelEffect effectStyle { get => _effect; set => Set(ref _effect, value); }

    /// <summary>The effect's colour (its alpha times the widget's).</summary>
    public Color effectColor { get => _effectColor; set => Set(ref _effectColor, value); }

    /// <summary>The material drawn with (its colour over the text's and its render queue), or null.</summary>
    public Material? material { get => BatchMaterial; set => SetMaterial(value); }

    /// <summary>How far the effect is moved, in layout units (x right, y down).</summary>
    public Vector2 effectDistance { get => _effectDistance; set => Set(ref _effectDistance, value); }

    /// <summary>The laid-out text's size in layout units, as of the last layout.</summary>
    public Vector2 printedSize { get; private set; }

    /// <summary>The font size in layout units the last layout used (smaller than <see cref="fontSize"/> after
    /// shrinking).</summary>
    public float finalFontSize { get; private set; }

    /// <summary>The lines of the last layout (pixel units of the screen it was laid out for).</summary>
    public IReadOnlyList<UITextLine> lines => _lines;

    /// <summary>The spans of the last layout, which <see cref="UITextPiece.Span"/> indexes.</summary>
    public IReadOnlyList<UITextSpan> spans => _spans;

    /// <summary>Width of the laid-out text in layout units (after <see cref="ProcessText"/> or a draw).</summary>
    public int textWidth => (int)MathF.Ceiling(printedSize.x);

    /// <summary>Height of the laid-out text in layout units.</summary>
    public int textHeight => (int)MathF.Ceiling(printedSize.y);

    /// <summary>Lays the text out now at the size it is drawn (its root's current pixel scale times the scale of
    /// the holders between), updating the measured size and, in the resizing overflow modes, the widget's size.
    /// A label scaled to nothing is measured at its root's scale.</summary>
    public void ProcessText()
    {
        UIRoot? root = panel?.Root ?? gameObject.GetComponentInParent<UIRoot>();
        float rootPpu = root?.pixelsPerUnit ?? 1f;
        Vector2 ppu = DrawnScale(root, rootPpu);
        if (ppu.x < LeastPixelsPerUnit || ppu.y < LeastPixelsPerUnit) ppu = new Vector2(rootPpu, rootPpu);
        Layout(ppu);
    }

    /// <summary>Takes the laid-out text's size (rounded up to whole layout units).</summary>
    public override void MakePixelPerfect()
    {
        ProcessText();
        if (!isAnchoredHorizontally) width = Math.Max(2, textWidth);
        if (!isAnchoredVertically) height = Math.Max(2, textHeight);
        base.MakePixelPerfect();
    }
}
