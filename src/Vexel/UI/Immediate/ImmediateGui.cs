namespace Vexel.UI.Immediate;

/// <summary>
/// Immediate-mode controls on the interface package: each frame, in this component's pass (its LateUpdate), the
/// drawers call labels, buttons, groups and scroll views, and pooled widgets on a panel
/// of their own show exactly those controls. Widgets are reused from frame to frame in call order, so a frame that
/// repeats the last one changes nothing and allocates nothing. Clicks come from the interface's pointer pass: a
/// button reports a press-and-release on it once, in the pass of the frame it ends. Main thread only.
/// </summary>
public sealed partial class ImmediateGui : Behaviour
{
    /// <summary>The panel depth of the controls: above the game's interface.</summary>
    public const int DefaultDepth = 1000;

    /// <summary>Layout units between neighbouring controls.</summary>
    public const float Spacing = 4f;

    private readonly List<IImmediateDrawer> _drawers = new();
    private readonly List<ImmediateControl> _pool = new();
    private int _used;
    private UIRoot? _root;

    /// <summary>The panel the controls are drawn on (made with the component).</summary>
    public UIPanel panel { get; private set; } = null!;

    /// <summary>Whether the controls called from now on take clicks; a disabled button is drawn dimmed and never
    /// reports a click. Reset to true at the start of every pass.</summary>
    public bool controlsEnabled { get; set; } = true;

    /// <summary>The font of the controls' text; null for the interface's default font.</summary>
    public FontFace? font { get; set; }

    /// <summary>The size of the controls' text in layout units.</summary>
    public int fontSize { get; set; } = 18;

    /// <summary>The fill of an enabled button.</summary>
    public Color buttonColor { get; set; } = new(0.18f, 0.42f, 0.59f, 1f);

    /// <summary>True while the pass runs: the only time the control calls do anything.</summary>
    public bool isInPass { get; private set; }

    /// <summary>The number of pooled controls made so far (never shrinks).</summary>
    public int pooledControls => _pool.Count;

    /// <summary>
    /// A new layer on an object of its own under a new interface root of layoutHeight layout units, its panel at
    /// depth. The caller owns the object.
    /// </summary>
    public static ImmediateGui Create(int depth = DefaultDepth, int layoutHeight = 720)
    {
        UIRoot root = UIRoot.Create(layoutHeight);
        root.gameObject.name = "Immediate Root";
        // The root's camera draws over the game's interface, whose camera is lower.
        if (root.GetComponentInChildren<Camera>() is { } camera) camera.depth = depth;
        var holder = new GameObject("Immediate");
        holder.transform.SetParent(root.transform, false);
        UIPanel panel = holder.AddComponent<UIPanel>();
        panel.depth = depth;
        ImmediateGui gui = holder.AddComponent<ImmediateGui>();
        gui.panel = panel;
        gui._root = root;
        return gui;
    }

    /// <summary>Adds a drawer, called in every pass after those added before it; a drawer added twice is called
    /// twice.</summary>
    public void Add(IImmediateDrawer drawer) => _drawers.Add(drawer);

    /// <summary>Removes the drawer's first registration; its controls go at the next pass.</summary>
    public void Remove(IImmediateDrawer drawer) => _drawers.Remove(drawer);

    /// <summary>Runs the pass, after the frame's updates and routines, before drawing.</summary>
    protected override void LateUpdate() => RunPass();

    /// <summary>Takes the layer's own interface root with it.</summary>
    protected override void OnDestroy()
    {
        if (_root) Destroy(_root!.gameObject);
    }

    /// <summary>One pass: every drawer calls its controls; controls not called this time are hidden.</summary>
    public void RunPass()
    {
        if (isInPass) return;
        BeginPass();
        try
        {
            for (int i = 0; i < _drawers.Count; i++) _drawers[i].OnImmediateGui(this);
        }
        finally
        {
            EndPass();
        }
    }

    /// <summary>A label of its natural size; outside a pass it does nothing.</summary>
    public void Label(string text) => Label(text, default, default);

    /// <summary>A label of the given width and height (a zero option keeps the natural one).</summary>
    public void Label(string text, ImmediateOption width, ImmediateOption height)
    {
        if (!isInPass) return;
        ImmediateControl control = Next();
        Vector2 natural = control.Show(text, font, fontSize, button: false);
        Vector2 size = Size(natural, width, height);
        Vector2 at = Reserve(size);
        control.Place(at.x, at.y, size.x, size.y, Color.clear, Color.white, hit: false);
        Clip(control);
    }

    /// <summary>A button of its natural size: true in the pass of the frame a click on it ended.</summary>
    public bool Button(string text) => Button(text, default, default);

    /// <summary>
    /// A button of the given width and height (a zero option keeps the natural one): true, once, in the pass of
    /// the frame a press-and-release on it ended, while <see cref="controlsEnabled"/>; never outside a pass.
    /// </summary>
    public bool Button(string text, ImmediateOption width, ImmediateOption height)
    {
        if (!isInPass) return false;
        ImmediateControl control = Next();
        Vector2 natural = control.Show(text, font, fontSize, button: true);
        Vector2 size = Size(natural, width, height);
        Vector2 at = Reserve(size);
        bool enabledNow = controlsEnabled;
        Color fill = enabledNow ? buttonColor : new Color(buttonColor.r * 0.5f, buttonColor.g * 0.5f,
            buttonColor.b * 0.5f, 0.6f);
        control.Place(at.x, at.y, size.x, size.y, fill, enabledNow ? Color.white : Color.gray, hit: enabledNow);
        bool visible = Clip(control);
        return control.Click.Take(enabledNow && visible);
    }

    private ImmediateControl Next()
    {
        if (_used == _pool.Count) _pool.Add(new ImmediateControl(transform, _pool.Count));
        // Shown or hidden once its place is known: toggling an object twice a frame would cost its widgets a rebuild.
        return _pool[_used++];
    }

    // Screen pixels to layout units: the options are in pixels, the widgets in the root's units.
    private Vector2 Size(Vector2 natural, ImmediateOption width, ImmediateOption height)
    {
        float ppu = _root ? _root!.pixelsPerUnit : 1f;
        float w = Pick(natural.x, width, ImmediateOptionKind.Width, height, ppu);
        float h = Pick(natural.y, width, ImmediateOptionKind.Height, height, ppu);
        return new Vector2(w, h);
    }

    private static float Pick(float natural, ImmediateOption a, ImmediateOptionKind kind, ImmediateOption b,
        float ppu)
    {
        if (a.Kind == kind && a.Pixels > 0f) return a.Pixels / ppu;
        if (b.Kind == kind && b.Pixels > 0f) return b.Pixels / ppu;
        return natural;
    }
}
