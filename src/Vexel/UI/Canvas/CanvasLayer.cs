namespace Vexel.UI;

/// <summary>
/// A canvas: a tree of canvas rectangles, images and texts drawn as one interface panel, switched on and off as
/// a whole. Canvases draw over the 3D scene in <see cref="sortingOrder"/> (then the order they were enabled
/// in); the panel rebuilds only what changed. Its own rectangle spans its parent's (the screen at the top).
/// Main thread only.
/// </summary>
public sealed class CanvasLayer : Behaviour
{
    private UIPanel? _panel;
    private CanvasRect? _rect;

    private CanvasLayer()
    {
    }

    /// <summary>Draw order among canvases: higher on top.</summary>
    public int sortingOrder
    {
        get => Panel.depth;
        set => Panel.depth = value;
    }

    /// <summary>Whether the canvas shows (its object is active); false hides everything below it. Switching the
    /// component off hides the canvas and the canvases nested in it too.</summary>
    public bool isOn
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    /// <summary>The interface panel that draws the canvas.</summary>
    public UIPanel panel => Panel;

    /// <summary>The canvas's own rectangle, stretched over its parent.</summary>
    public CanvasRect rect => _rect ??= Stretch(gameObject.GetComponent<CanvasRect>()
        ?? gameObject.AddComponent<CanvasRect>());

    private UIPanel Panel => _panel ??= gameObject.GetComponent<UIPanel>() ?? gameObject.AddComponent<UIPanel>();

    /// <summary>
    /// Makes a canvas object under parent (an interface root's object, or a canvas rectangle to nest in) drawn
    /// at sortingOrder.
    /// </summary>
    public static CanvasLayer Create(string name, Transform parent, int sortingOrder)
    {
        var canvasObject = new GameObject(name);
        canvasObject.transform.SetParent(parent, false);
        CanvasLayer canvas = canvasObject.AddComponent<CanvasLayer>();
        canvas.sortingOrder = sortingOrder;
        _ = canvas.rect;
        return canvas;
    }

    /// <inheritdoc />
    protected override void Awake() => _ = Panel;

    /// <inheritdoc />
    protected override void OnEnable() => ShowNested();

    /// <inheritdoc />
    protected override void OnDisable() => ShowNested();

    // A canvas switched off (its component, not its object) hides the canvases nested in it as well: it draws as a
    // whole. Each nested panel draws only while every canvas above it is switched on.
    private void ShowNested()
    {
        foreach (CanvasLayer layer in GetComponentsInChildren<CanvasLayer>(includeInactive: true))
        {
            layer.Panel.enabled = layer.AllOn();
        }
    }

    private bool AllOn()
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (t.GetComponent<CanvasLayer>() is { enabled: false }) return false;
        }
        return true;
    }

    /// <inheritdoc />
    protected override void LateUpdate() => rect.ApplyIfParentResized();

    private static CanvasRect Stretch(CanvasRect r)
        => r.Set(Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero, new Vector2(0.5f, 0.5f));
}
