namespace Vexel.UI.Immediate;

/// <summary>
/// One pooled control: a label over an optional flat background with a collider, reused frame after frame. Its
/// widgets change only when what it shows changes, so a steady frame touches nothing that allocates.
/// </summary>
internal sealed class ImmediateControl
{
    public const int Padding = 8;

    private string? _text;
    private FontFace? _font;
    private int _fontSize;
    private Vector2 _natural;
    private Vector3 _target, _applied = new(float.NaN, 0f, 0f);

    public ImmediateControl(Transform parent, int index)
    {
        Root = new GameObject("Control " + index);
        Root.transform.SetParent(parent, false);
        Background = Root.AddComponent<UIFlatRect>();
        Background.pivot = UIPivot.Center;
        Background.depth = index * 2;
        Collider = Root.AddComponent<BoxCollider>();
        Click = Root.AddComponent<ImmediateClickTarget>();
        var labelObject = new GameObject("Text");
        labelObject.transform.SetParent(Root.transform, false);
        Label = labelObject.AddComponent<UILabel>();
        Label.overflowMethod = UILabelOverflow.ResizeFreely;
        Label.depth = index * 2 + 1;
    }

    public GameObject Root { get; }
    public UIFlatRect Background { get; }
    public BoxCollider Collider { get; }
    public ImmediateClickTarget Click { get; }
    public UILabel Label { get; }
    public bool IsButton { get; private set; }
    public Rect Rect { get; private set; }

    /// <summary>The text's printed size plus the padding, in layout units; measured again only on a change.</summary>
    public Vector2 Show(string text, FontFace? font, int fontSize, bool button)
    {
        if (button != IsButton) Click.Clear();
        IsButton = button;
        if (!ReferenceEquals(text, _text) || font != _font || fontSize != _fontSize)
        {
            (_text, _font, _fontSize) = (text, font, fontSize);
            Label.text = text;
            Label.font = font;
            Label.fontSize = fontSize;
            Label.ProcessText();
            _natural = new Vector2(Label.printedSize.x + 2 * Padding, Label.printedSize.y + Padding);
        }
        return _natural;
    }

    /// <summary>
    /// Places the control with its top-left corner at (x, y), sized w by h, all in layout units; the move itself
    /// waits for <see cref="Apply"/>, as a row's flexible space may still shift it.
    /// </summary>
    public void Place(float x, float y, float w, float h, Color background, Color text, bool hit)
    {
        Rect = new Rect(x, y - h, w, h);
        _target = new Vector3(x + w / 2f, y - h / 2f, 0f);
        int width = (int)MathF.Round(w), height = (int)MathF.Round(h);
        Background.width = width;
        Background.height = height;
        Background.color = background;
        Label.color = text;
        if (Collider.enabled != hit) Collider.enabled = hit;
        var size = new Vector3(width, height, 0f);
        if (hit && Collider.size != size) Collider.size = size;
    }

    /// <summary>Moves the control right by dx layout units.</summary>
    public void Shift(float dx)
    {
        Rect = new Rect(Rect.x + dx, Rect.y, Rect.width, Rect.height);
        _target.x += dx;
    }

    // An unmoved transform leaves the interface nothing to walk again, so a steady frame redraws as it stands.
    /// <summary>Moves the control where it was placed, when that differs from where it stands.</summary>
    public void Apply()
    {
        if (_target == _applied) return;
        _applied = _target;
        Root.transform.localPosition = _target;
    }

    public void SetShown(bool shown)
    {
        if (Root.activeSelf != shown) Root.SetActive(shown);
    }
}
