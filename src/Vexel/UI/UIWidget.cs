namespace Vexel.UI;

/// <summary>
/// The base of everything the interface draws: a rectangle of whole layout units (<see cref="width"/> ×
/// <see cref="height"/>) placed by its <see cref="pivot"/> at its object, a tint and a depth within its panel
/// (the nearest panel above it). A plain widget draws nothing and serves as a container. Property changes
/// mark it changed; moving its object (or any object above it) is noticed at the next draw. Main thread only.
/// </summary>
public partial class UIWidget : Behaviour
{
    [SerializeField] private int _depth;
    [SerializeField] private Color _color = Color.white;
    [SerializeField] private int _width = 100;
    [SerializeField] private int _height = 100;
    [SerializeField] private UIPivot _pivot = UIPivot.Center;
    [SerializeField] private bool _anchoredX;
    [SerializeField] private bool _anchoredY;
    private SubtreeMark _subtreeMarked = new(-1, -1);

    /// <summary>Widgets are added with <see cref="GameObject.AddComponent{T}"/>.</summary>
    protected UIWidget()
    {
    }

    /// <summary>Draw order within the panel: lower first; equal depths keep the order widgets were enabled
    /// in.</summary>
    public int depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            // Only the panel's order and batches change: the widget's own draws stay as built. Bars ranked by
            // distance take new depths whenever two of them pass each other, and building them all again made
            // their reordering cost what a move does.
            if (panel is null) return;
            panel.IsOrderDirty = true;
            panel.SetDirty();
        }
    }

    /// <summary>The tint, alpha included; white by default.</summary>
    public Color color
    {
        get => _color;
        set => Set(ref _color, value);
    }

    /// <summary>The tint's alpha 0–1 (the same value as <c>color.a</c>).</summary>
    public float alpha
    {
        get => _color.a;
        set => color = new Color(_color.r, _color.g, _color.b, value);
    }

    /// <summary>Width in layout units (at least 2); follows the container on an anchored axis.</summary>
    public int width
    {
        get => _width;
        set => Set(ref _width, Math.Max(2, value));
    }

    /// <summary>Height in layout units (at least 2); follows the container on an anchored axis.</summary>
    public int height
    {
        get => _height;
        set => Set(ref _height, Math.Max(2, value));
    }

    /// <summary>Where the object sits on the rectangle.</summary>
    public UIPivot pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>
    /// When true the widget spans its container horizontally (the nearest widget above, else the screen), and
    /// its width is the container's.
    /// </summary>
    public bool isAnchoredHorizontally
    {
        get => _anchoredX;
        set => Set(ref _anchoredX, value);
    }

    /// <summary>When true the widget spans its container vertically, and its height is the container's.</summary>
    public bool isAnchoredVertically
    {
        get => _anchoredY;
        set => Set(ref _anchoredY, value);
    }

    /// <summary>The panel that draws this widget, or null when none is above it (then it draws nothing).</summary>
    public UIPanel? panel { get; private set; }

    /// <summary>The draw call holding this widget as of the last draw, or null before it first drew.</summary>
    public UIDrawCall? drawCall { get; internal set; }

    /// <summary>The size as a vector of layout units.</summary>
    public Vector2 localSize => new(_width, _height);

    /// <summary>The rectangle in the object's local layout units (x, y the lower-left corner).</summary>
    public Rect localRect
    {
        get
        {
            float bottom = _pivot switch { UIPivot.Top => -_height, UIPivot.Bottom => 0f, _ => -_height * 0.5f };
            return new Rect(-_width * 0.5f, bottom, _width, _height);
        }
    }

    /// <summary>Redraws this widget and every widget below it at the next draw.</summary>
    public void MarkAsChanged()
    {
        MarkSelfChanged();
        SubtreeMark mark = SubtreeMark.Now(Engine);
        if (_subtreeMarked == mark) return;
        _subtreeMarked = mark;
        MarkChildren(transform, mark);
    }

    /// <summary>Finds the widget's panel again; call after moving the widget (or an object above it).</summary>
    public void ParentHasChanged()
    {
        UIPanel? found = isActiveAndEnabled ? UIPanel.FindPanel(transform) : null;
        if (!ReferenceEquals(found, panel))
        {
            panel?.RemoveWidget(this);
            panel = found;
            panel?.AddWidget(this);
            if (panel is not null) EnableOrder = Engine.Interface.NextOrder();
        }
        if (panel is null && isActiveAndEnabled) Engine.Interface.AddOrphan(this);
        else Engine.Interface.RemoveOrphan(this);
        MarkAsChanged();
    }

    /// <summary>
    /// Puts the object on whole layout units and, for widgets with a natural size (sprites, textures, labels),
    /// takes that size.
    /// </summary>
    public virtual void MakePixelPerfect()
    {
        Vector3 p = transform.localPosition;
        transform.localPosition = new Vector3(MathF.Round(p.x), MathF.Round(p.y), p.z);
        MarkAsChanged();
    }

    /// <inheritdoc />
    protected override void OnEnable() => ParentHasChanged();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        panel?.RemoveWidget(this);
        panel = null;
        Engine.Interface.RemoveOrphan(this);
    }

    /// <summary>Sets a field and marks the widget changed when the value differs.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkAsChanged();
    }

    private static void MarkChildren(Transform parent, SubtreeMark mark)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            Transform child = parent.GetChild(i);
            if (child.GetComponent<UIWidget>() is { } widget)
            {
                widget.MarkSelfChanged();
                if (widget._subtreeMarked == mark) continue;
                widget._subtreeMarked = mark;
            }
            MarkChildren(child, mark);
        }
    }

    // A subtree marked changed stays so until the next draw builds it, unless an object built before comes under
    // it (a widget added since starts changed): while neither moved on, marking it again finds nothing left to
    // mark. Every property set marks the subtree, and an element's layout pass sets many, from a window's top down.
    private readonly record struct SubtreeMark(long Draws, int Hierarchy)
    {
        public static SubtreeMark Now(Engine engine) => new(engine.Interface.DrawCount, engine.HierarchyVersion);
    }
}
