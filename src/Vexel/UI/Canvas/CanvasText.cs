namespace Vexel.UI;

/// <summary>
/// A text of a canvas, laid out over its object's <see cref="CanvasRect"/> by the interface package's label
/// (kept on a child object "Text") and fonts. "&lt;color=#RRGGBB&gt;" … "&lt;/color&gt;" tags become the
/// label's colour runs; a tag never shows as text, and nothing else in the text is read as mark-up. Main thread
/// only.
/// </summary>
public sealed class CanvasText : Behaviour, ICanvasElement
{
    [SerializeField] private UILabel? _label;
    [SerializeField] private string _text = string.Empty;

    private CanvasText()
    {
    }

    /// <summary>The text as given, tags included; null reads as empty. Setting the same text again does
    /// nothing.</summary>
    public string text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            string shown = LabelMarkup(value, out bool tagged);
            // A text without colour tags takes the label's plain path: nothing in it is read as mark-up.
            Label.supportEncoding = tagged;
            Label.text = shown;
        }
    }

    // The last texts that held tags and their label forms, the oldest replaced first: a message line whose few
    // lines come by turns, cleared between them, converts nothing once each has shown.
    private const int KeptForms = 4;
    private readonly (string From, string Shown)[] _forms = new (string, string)[KeptForms];
    private int _nextForm;

    private string LabelMarkup(string value, out bool tagged)
    {
        foreach ((string from, string shown) in _forms)
        {
            if (!string.Equals(value, from, StringComparison.Ordinal)) continue;
            tagged = true;
            return shown;
        }
        string form = CanvasMarkup.ToLabelMarkup(value, out tagged);
        if (!tagged) return form;
        _forms[_nextForm] = (value, form);
        _nextForm = (_nextForm + 1) % KeptForms;
        return form;
    }

    /// <summary>The font size in layout units.</summary>
    public int fontSize { get => Label.fontSize; set => Label.fontSize = value; }

    /// <summary>The face; null for the interface's default.</summary>
    public FontFace? font { get => Label.font; set => Label.font = value; }

    /// <summary>How the lines sit across the rectangle.</summary>
    public UITextAlignment alignment { get => Label.alignment; set => Label.alignment = value; }

    /// <summary>The text's tint, alpha included; colour tags override it over their runs.</summary>
    public Color color { get => Label.color; set => Label.color = value; }

    /// <summary>The tint's alpha 0–1.</summary>
    public float alpha { get => Label.alpha; set => Label.alpha = value; }

    /// <summary>The label that draws the text.</summary>
    public UILabel label => Label;

    private UILabel Label => _label ??= CreateLabel();

    void ICanvasElement.OnRectChanged(Vector2 size) => Place(Label, size);

    private void Place(UILabel label, Vector2 size)
    {
        CanvasRect? layout = GetComponent<CanvasRect>();
        Rect r = layout is null ? new Rect(-size.x * 0.5f, -size.y * 0.5f, size.x, size.y) : layout.rect;
        label.transform.localPosition = new Vector3(r.center.x, r.center.y, 0f);
        label.width = Math.Max(2, (int)MathF.Round(size.x));
        label.height = Math.Max(2, (int)MathF.Round(size.y));
    }

    /// <inheritdoc />
    protected override void Awake() => _ = Label;

    private UILabel CreateLabel()
    {
        var child = new GameObject("Text");
        child.transform.SetParent(transform, false);
        UILabel label = child.AddComponent<UILabel>();
        label.supportEncoding = false;
        label.overflowMethod = UILabelOverflow.ShrinkContent;
        label.alignment = UITextAlignment.Center;
        label.pivot = UIPivot.Center;
        if (GetComponent<CanvasRect>() is { } layout) Place(label, layout.rect.size);
        return label;
    }
}
