namespace Vexel.UI;

/// <summary>
/// The interface of one engine: its roots and panels, the fonts it loaded, the pointer pass that runs right
/// after input is polled (hits, focus, press, drag and click notifications), and the draw pass that runs after
/// the scene cameras (<see cref="Engine.Interface"/>). Nothing is rebuilt in a frame where nothing changed.
/// Main thread only.
/// </summary>
public sealed partial class UISystem
{
    private static readonly Comparison<UIPanel> ByDepth = static (a, b) =>
        a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.EnableOrder.CompareTo(b.EnableOrder);

    private readonly Engine _engine;
    private readonly List<UIRoot> _roots = new();
    private readonly List<UIPanel> _panels = new();
    private readonly List<UIWidget> _refind = new();
    // The widgets without a panel, in the order they last became so, among entries left behind (see RemoveOrphan).
    private readonly List<(UIWidget Widget, long Entry)> _orphans = new();
    private const int MinOrphansCompacted = 64;
    private long _orphanEntries;
    private int _liveOrphans;
    private readonly UIFrame _frame = new();
    private bool _panelOrderDirty;
    private bool _panelSetChanged;
    private int _nextOrder;
    private int _screenWidth = -1, _screenHeight = -1;
    private long _lastStamp = -1;

    internal UISystem(Engine engine)
    {
        _engine = engine;
        _frame.System = this;
    }

    /// <summary>Enabled panels in draw order as of the last draw.</summary>
    public IReadOnlyList<UIPanel> panels => _panels;

    /// <summary>Enabled interface roots.</summary>
    public IReadOnlyList<UIRoot> roots => _roots;

    internal void AddRoot(UIRoot root) => _roots.Add(root);

    internal void RemoveRoot(UIRoot root) => _roots.Remove(root);

    internal void PanelOrderChanged() => _panelOrderDirty = true;

    internal void AddPanel(UIPanel panel)
    {
        panel.EnableOrder = _nextOrder++;
        panel.FindRoot();
        _panels.Add(panel);
        _panelOrderDirty = true;
        _panelSetChanged = true;
        _panelSetVersion++;
    }

    internal void RemovePanel(UIPanel panel)
    {
        _panels.Remove(panel);
        _panelSetChanged = true;
        _panelSetVersion++;
    }

    internal int NextOrder() => _nextOrder++;

    /// <summary>Marks every widget of the panels enclosed by outer (at any depth) changed.</summary>
    internal void MarkEnclosedChanged(UIPanel outer)
    {
        foreach (UIPanel panel in _panels)
        {
            for (UIPanel? above = panel.parentPanel; above is not null; above = above.parentPanel)
            {
                if (!ReferenceEquals(above, outer)) continue;
                panel.MarkAllChanged();
                break;
            }
        }
    }

    /// <summary>Rises whenever a canvas rectangle's anchors, size or pivot or a root's layout height changes.
    /// </summary>
    internal long LayoutVersion { get; set; }

    /// <summary>How many draw passes have ended; a widget marked changed since the last one stays so until the
    /// next one builds it (marks made inside a pass, before its builds, count with the pass).</summary>
    internal long DrawCount { get; private set; }

    /// <summary>The draw pass: rebuilds what changed, numbers render queues, then issues every panel.</summary>
    internal void Draw(IRenderBackend backend)
    {
        try
        {
            DrawPanels(backend);
        }
        finally
        {
            DrawCount++;
        }
    }

    private void DrawPanels(IRenderBackend backend)
    {
        if (_panels.Count == 0) return;
        _frame.Backend = backend;
        if (_panelSetChanged) RefindPanels();
        if (_panelOrderDirty) _panels.Sort(ByDepth);
        bool screenChanged = UpdateScreen(backend);
        // No transform anywhere changed since the last draw: no widget can have moved, so none is walked.
        long stamp = _engine.LastTransformStamp;
        bool anyMoved = stamp != _lastStamp;
        _lastStamp = stamp;
        bool rebuilt = _panelOrderDirty;
        _panelOrderDirty = false;
        foreach (UIPanel panel in _panels)
        {
            if (screenChanged) panel.MarkAllChanged();
            if (!panel.CheckChanges(anyMoved)) continue;
            _frame.Set(panel.Root);
            panel.Rebuild(_frame);
            rebuilt = true;
        }
        if (rebuilt) AssignQueues();
        bool clipsStale = rebuilt || anyMoved || screenChanged;
        foreach (UIPanel panel in _panels)
        {
            _frame.Set(panel.Root);
            if (clipsStale) panel.UpdateClip(_frame);
            if (!_byQueue) panel.Draw(_frame);
        }
        if (_byQueue) DrawByQueue();
    }

    /// <summary>The widget's rectangle on screen as its panel's root maps it now (pixels, origin top-left), for the
    /// checks that run after the draw.</summary>
    internal Rect ScreenRectOf(UIWidget widget)
    {
        _frame.Set(widget.panel?.Root);
        return widget.ScreenRect(_frame);
    }

    /// <summary>
    /// Hands each renderer placed under a panel to that panel (it draws after the panel's widgets, through the
    /// interface camera) and keeps it out of the scene cameras. Runs before the cameras draw.
    /// </summary>
    internal void AddOrphan(UIWidget widget)
    {
        if (widget.IsOrphan) return;
        widget.IsOrphan = true;
        widget.OrphanEntry = ++_orphanEntries;
        _orphans.Add((widget, widget.OrphanEntry));
        _liveOrphans++;
        if (_orphans.Count > MinOrphansCompacted && _orphans.Count > 2 * _liveOrphans) CompactOrphans();
    }

    // A window's objects are made outside any panel and then put under one: every widget of it joins the list
    // and leaves it again. Leaving only marks its entry, so no leave walks and shifts the list; an entry whose
    // widget left (or joined again later, at the end) is skipped, and dropped once such entries outnumber the rest.
    internal void RemoveOrphan(UIWidget widget)
    {
        if (!widget.IsOrphan) return;
        widget.IsOrphan = false;
        _liveOrphans--;
    }

    private static bool IsLive((UIWidget Widget, long Entry) orphan) =>
        orphan.Widget.IsOrphan && orphan.Widget.OrphanEntry == orphan.Entry;

    private void CompactOrphans() => _orphans.RemoveAll(static orphan => !IsLive(orphan));

    private bool UpdateScreen(IRenderBackend backend)
    {
        bool changed = backend.Width != _screenWidth || backend.Height != _screenHeight;
        (_screenWidth, _screenHeight) = (backend.Width, backend.Height);
        (_frame.ScreenWidth, _frame.ScreenHeight) = (_screenWidth, _screenHeight);
        foreach (UIRoot root in _roots)
        {
            Vector3 before = root.transform.localScale;
            root.ApplyScale();
            if (root.transform.localScale != before) changed = true;
        }
        return changed;
    }


    /// <summary>After panels come or go, every widget finds its nearest panel again.</summary>
    private void RefindPanels()
    {
        _panelSetChanged = false;
        foreach (UIPanel panel in _panels)
        {
            panel.FindRoot();
            panel.ParentHasChanged();
            _refind.AddRange(panel.widgets);
        }
        CompactOrphans();
        foreach ((UIWidget widget, _) in _orphans) _refind.Add(widget);
        foreach (UIWidget widget in _refind) widget.ParentHasChanged();
        _refind.Clear();
    }

    internal static CameraView CameraFor(UIRoot? root)
    {
        Camera? camera = root?.GetComponentInChildren<UICamera>()?.cachedCamera;
        return camera?.View ?? new CameraView(Vector3.zero, Quaternion.identity, 60f, 0.3f, 1000f, true, 1f,
            CameraClearFlags.Depth, Color.clear, new Rect(0f, 0f, 1f, 1f));
    }
}
