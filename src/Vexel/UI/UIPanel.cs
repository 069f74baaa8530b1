namespace Vexel.UI;

/// <summary>
/// Groups the widgets below it (down to the next panel) into draws: panels draw in increasing <see cref="depth"/>,
/// their widgets in increasing widget depth, clipped by the panel's clip region and by every enclosing panel's.
/// The draw list is rebuilt only when something in it changed. Main thread only.
/// </summary>
public sealed partial class UIPanel : Behaviour
{
    private readonly List<UIWidget> _widgets = new();
    // The widgets with something to draw, in draw order, as of the last rebuild.
    private readonly List<UIWidget> _drawn = new();
    private readonly List<UIDrawCall> _drawCalls = new();
    private int _depth;
    private float _alpha = 1f;
    private UIClipping _clipping;
    private Vector2 _clipSoftness;
    private Rect _baseClipRegion;
    private Vector2 _clipOffset;

    private UIPanel()
    {
    }

    /// <summary>Draw order among panels: lower first. Equal depths keep the order panels were enabled in.</summary>
    public int depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            if (isActiveAndEnabled) Engine.Interface.PanelOrderChanged();
        }
    }

    /// <summary>Opacity 0–1 multiplied into every widget below (and into enclosed panels).</summary>
    public float alpha
    {
        get => _alpha;
        set
        {
            float clamped = Mathf.Clamp01(value);
            if (_alpha.Equals(clamped)) return;
            _alpha = clamped;
            // Each widget keeps its draws with the final alpha in their tints: every one here and in the panels
            // enclosed builds again, not only those changed otherwise.
            MarkAllChanged();
            if (isActiveAndEnabled) Engine.Interface.MarkEnclosedChanged(this);
        }
    }

    /// <summary>Whether the panel clips; <see cref="UIClipping.None"/> by default.</summary>
    public UIClipping clipping
    {
        get => _clipping;
        set => SetAndRebuild(ref _clipping, value);
    }

    /// <summary>
    /// The clip region in the panel's local layout units: x, y are its centre relative to the object and
    /// width, height its size, so (0, 0, w, h) is a w × h rectangle centred on the object.
    /// </summary>
    public Rect baseClipRegion
    {
        get => _baseClipRegion;
        set => SetAndRebuild(ref _baseClipRegion, value);
    }

    /// <summary>Moves the clip region (layout units); a scroll view moves the panel by v and this by −v.</summary>
    public Vector2 clipOffset
    {
        get => _clipOffset;
        set => SetAndRebuild(ref _clipOffset, value);
    }

    /// <summary>
    /// Width of the soft edge inside the clip region per axis (layout units): what the panel draws fades from full
    /// at that distance inside an edge to nothing at the edge. 0 (or less) keeps the edge hard. Inside a clipping
    /// panel of its own, a widget fades by the nearest clipping panel's edge only.
    /// </summary>
    public Vector2 clipSoftness
    {
        get => _clipSoftness;
        set => SetAndRebuild(ref _clipSoftness, value);
    }

    /// <summary>How the panel's draw calls are numbered.</summary>
    public UIRenderQueue renderQueue { get; set; }

    /// <summary>The first render queue with <see cref="UIRenderQueue.StartAt"/> and the only one with
    /// <see cref="UIRenderQueue.Explicit"/>.</summary>
    public int startingRenderQueue { get; set; } = 3000;

    /// <summary>The panel's alpha times every enclosing panel's.</summary>
    public float finalAlpha => parentPanel is null ? _alpha : _alpha * parentPanel.finalAlpha;

    /// <summary>The nearest panel above this one, or null.</summary>
    public UIPanel? parentPanel { get; private set; }

    /// <summary>The widgets drawn by this panel, in draw order as of the last draw.</summary>
    public IReadOnlyList<UIWidget> widgets => _widgets;

    /// <summary>The panel's draw calls as of the last draw, in order.</summary>
    public IReadOnlyList<UIDrawCall> drawCalls => _drawCalls;

    /// <summary>The clip region's centre and size with <see cref="clipOffset"/> applied (local layout units).</summary>
    public Rect finalClipRegion => new(_baseClipRegion.x + _clipOffset.x, _baseClipRegion.y + _clipOffset.y,
        _baseClipRegion.width, _baseClipRegion.height);

    /// <summary>Asks for the draw list to be rebuilt before the next draw.</summary>
    public void SetDirty() => IsDirty = true;

    /// <summary>Finds the nearest panel above again; call after moving the panel under another parent.</summary>
    public void ParentHasChanged()
    {
        parentPanel = FindPanel(transform.parent);
        SetDirty();
    }

    internal bool IsDirty { get; private set; } = true;
    internal bool IsOrderDirty { get; set; } = true;
    internal int EnableOrder { get; set; }

    internal static UIPanel? FindPanel(Transform? from)
    {
        for (Transform? t = from; t is not null; t = t.parent)
        {
            UIPanel? panel = t.GetComponent<UIPanel>();
            if (panel is not null && panel.isActiveAndEnabled) return panel;
        }
        return null;
    }

    internal void AddWidget(UIWidget widget)
    {
        _widgets.Add(widget);
        IsOrderDirty = true;
        IsDirty = true;
    }

    internal void RemoveWidget(UIWidget widget)
    {
        // Looked for from the end and by reference: the widgets hidden most (a list's rows, rebuilt as they scroll)
        // are the latest enabled, which sit last among their depth, and the list's own search calls the objects'
        // equality for each widget it passes. The order of the others stays as it was.
        for (int i = _widgets.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_widgets[i], widget)) continue;
            _widgets.RemoveAt(i);
            break;
        }
        IsDirty = true;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        parentPanel = FindPanel(transform.parent);
        Engine.Interface.AddPanel(this);
        IsDirty = true;
    }

    /// <inheritdoc />
    protected override void OnDisable() => Engine.Interface.RemovePanel(this);

    private void SetAndRebuild<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        IsDirty = true;
    }
}
