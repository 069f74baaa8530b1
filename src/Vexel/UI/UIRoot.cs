namespace Vexel.UI;

/// <summary>
/// The top of an interface: its layout height (in layout units) and the scale from layout units to screen
/// pixels, screen height ÷ layout height, so a resized window keeps the layout. The root's object is scaled so
/// that the screen spans −1…1 world units vertically; its child "Camera" looks at it orthographically.
/// Main thread only.
/// </summary>
public sealed class UIRoot : Behaviour
{
    private int _manualHeight = 720;
    private int _minimumHeight = 320;
    private int _maximumHeight = 1536;

    private UIRoot()
    {
    }

    /// <summary>The layout height asked for, in layout units (720 unless set).</summary>
    public int manualHeight
    {
        get => _manualHeight;
        set => SetHeight(ref _manualHeight, value);
    }

    /// <summary>The smallest layout height used; 0 for no limit.</summary>
    public int minimumHeight
    {
        get => _minimumHeight;
        set => SetHeight(ref _minimumHeight, value);
    }

    /// <summary>The largest layout height used; 0 for no limit.</summary>
    public int maximumHeight
    {
        get => _maximumHeight;
        set => SetHeight(ref _maximumHeight, value);
    }

    /// <summary>The layout height in use: <see cref="manualHeight"/> within the minimum and maximum (at least
    /// 1).</summary>
    public int activeHeight
    {
        get
        {
            int height = manualHeight;
            if (minimumHeight > 0) height = Math.Max(height, minimumHeight);
            if (maximumHeight > 0) height = Math.Min(height, maximumHeight);
            return Math.Max(1, height);
        }
    }

    /// <summary>Screen pixels per layout unit at the current screen height.</summary>
    public float pixelsPerUnit => (float)Engine.RenderBackend.Height / activeHeight;

    /// <summary>The screen's size in layout units.</summary>
    public Vector2 layoutSize => new(Engine.RenderBackend.Width / pixelsPerUnit, activeHeight);

    /// <summary>
    /// Makes an object "UI Root" with this component, scaled for its layout height, and its child "Camera"
    /// carrying a <see cref="Camera"/> (orthographic, drawing no scene layers) and a <see cref="UICamera"/>.
    /// </summary>
    public static UIRoot Create(int layoutHeight = 720) => AddTo(new GameObject("UI Root"), layoutHeight);

    /// <summary>As <see cref="Create"/>, on an object the caller made (and names).</summary>
    public static UIRoot AddTo(GameObject rootObject, int layoutHeight = 720)
    {
        UIRoot root = rootObject.AddComponent<UIRoot>();
        root.manualHeight = layoutHeight;
        root.ApplyScale();
        var cameraObject = new GameObject("Camera");
        cameraObject.transform.SetParent(rootObject.transform, false);
        cameraObject.transform.localPosition = new Vector3(0f, 0f, -layoutHeight);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 1f;
        camera.cullingMask = 0;
        camera.clearFlags = CameraClearFlags.Depth;
        camera.depth = 100f;
        cameraObject.AddComponent<UICamera>();
        return root;
    }

    /// <summary>Turns a point from this root's space (layout units, y up, origin screen centre) to screen
    /// pixels (origin top-left).</summary>
    public Vector2 LayoutToScreen(Vector2 layout)
    {
        float ppu = pixelsPerUnit;
        return new Vector2(Engine.RenderBackend.Width * 0.5f + layout.x * ppu,
            Engine.RenderBackend.Height * 0.5f - layout.y * ppu);
    }

    internal void ApplyScale()
    {
        float scale = 2f / activeHeight;
        var wanted = new Vector3(scale, scale, scale);
        if (transform.localScale != wanted) transform.localScale = wanted;
    }

    // The canvas rectangles keep their sizes, worked out from the layout size at the top, until a layout changes.
    private void SetHeight(ref int field, int value)
    {
        if (field == value) return;
        field = value;
        Engine.Interface.LayoutVersion++;
    }

    /// <inheritdoc />
    protected override void OnEnable() => Engine.Interface.AddRoot(this);

    /// <inheritdoc />
    protected override void OnDisable() => Engine.Interface.RemoveRoot(this);
}
