namespace Vexel.UI;

/// <summary>
/// A layout rectangle of a canvas: anchored in its parent rectangle (<see cref="anchorMin"/> and
/// <see cref="anchorMax"/>, 0–1 of the parent's size), sized by <see cref="sizeDelta"/> beyond the anchors'
/// span, with its object at <see cref="pivot"/> (0–1 of its own size) placed <see cref="anchoredPosition"/>
/// from the anchors' reference point. Units are the interface's layout units. The rectangle writes its
/// object's local position; a rectangle with no rectangle above it spans the interface root's layout area
/// (the screen). Changes reach the children and the widgets at once. Main thread only.
/// </summary>
public sealed class CanvasRect : Behaviour
{
    [SerializeField] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchoredPosition;
    [SerializeField] private Vector2 _sizeDelta = new(100f, 100f);
    [SerializeField] private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _parentSize;
    // Reused by every layout pass: a widget resized every frame must not allocate.
    private readonly List<ICanvasElement> _elements = new();
    private Rect _rect;
    private RectKey _rectKey = new(-1, -1, -1, -1, -1);

    private CanvasRect()
    {
    }

    /// <summary>The lower-left anchor, 0–1 of the parent's size.</summary>
    public Vector2 anchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }

    /// <summary>The upper-right anchor, 0–1 of the parent's size.</summary>
    public Vector2 anchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    /// <summary>The pivot's offset (layout units) from the anchors' reference point.</summary>
    public Vector2 anchoredPosition { get => _anchoredPosition; set => Move(value); }

    /// <summary>The size beyond the anchors' span (the whole size when both anchors meet).</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    /// <summary>Where the object sits on the rectangle, 0–1 from its lower-left corner.</summary>
    public Vector2 pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>The rectangle in the object's local layout units (x, y the lower-left corner).</summary>
    public Rect rect
    {
        get
        {
            // Asked at every build of the widgets on it and every move of a marker, each time up the whole chain.
            // Kept only while active: the root at the top is looked for among active objects.
            var key = new RectKey(transform, Engine);
            bool keeps = gameObject.activeInHierarchy;
            if (keeps && _rectKey == key) return _rect;
            Vector2 size = Size(ParentRect().size);
            var r = new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
            if (keeps) (_rect, _rectKey) = (r, key);
            return r;
        }
    }

    // What a rectangle's size depends on besides the fields of the rectangles up its chain: which rectangles those
    // are, the layout size at the top and every rectangle's anchors, size and pivot (one count for all of them).
    // Which rectangles are above follows from this chain's own key: pools move objects between parents elsewhere
    // every frame, and the engine's count of such moves made every rectangle work out its chain again.
    private readonly record struct RectKey(int Chain, int Components, long Layouts, int Width, int Height)
    {
        public RectKey(Transform transform, Engine engine)
            : this(transform.ChainVersion, engine.ComponentVersion, engine.Interface.LayoutVersion,
                engine.RenderBackend.Width, engine.RenderBackend.Height)
        {
        }
    }

    /// <summary>The rectangle above this one, or null at the top of a canvas tree.</summary>
    public CanvasRect? parentRect => transform.parent?.GetComponent<CanvasRect>();

    /// <summary>Anchors, position and size in one call (a layout builder's shorthand).</summary>
    public CanvasRect Set(Vector2 min, Vector2 max, Vector2 position, Vector2 size, Vector2 pivotPoint)
    {
        (_anchorMin, _anchorMax, _anchoredPosition, _sizeDelta, _pivot) = (min, max, position, size, pivotPoint);
        Engine.Interface.LayoutVersion++;
        Apply();
        return this;
    }

    /// <summary>
    /// Converts a screen point (pixels from the bottom-left corner) to this rectangle's local layout units,
    /// seen through camera: none (or an orthographic interface camera) for a canvas drawn over the screen, else
    /// the camera's ray meets the rectangle's plane. False when the ray runs along or away from the plane.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screen, Camera? camera, out Vector2 local)
    {
        local = Vector2.zero;
        if (camera is null || camera.orthographic)
        {
            UIRoot? root = gameObject.GetComponentInParent<UIRoot>();
            float height = Engine.RenderBackend.Height, width = Engine.RenderBackend.Width;
            float ppu = root is null ? 1f : height / root.activeHeight;
            var layout = new Vector3((screen.x - width * 0.5f) / ppu, (screen.y - height * 0.5f) / ppu, 0f);
            Vector3 world = root is null ? layout : root.transform.TransformPoint(layout);
            Vector3 p = transform.InverseTransformPoint(world);
            local = new Vector2(p.x, p.y);
            return true;
        }
        Ray ray = camera.ScreenPointToRay(new Vector3(screen.x, screen.y, 0f));
        Vector3 normal = transform.TransformVector(new Vector3(0f, 0f, 1f));
        float along = Vector3.Dot(ray.direction, normal);
        if (MathF.Abs(along) < 1e-6f) return false;
        float t = Vector3.Dot(transform.position - ray.origin, normal) / along;
        if (t < 0f) return false;
        Vector3 hit = transform.InverseTransformPoint(ray.origin + ray.direction * t);
        local = new Vector2(hit.x, hit.y);
        return true;
    }

    /// <summary>Places the object in its parent rectangle again and passes the change down (the layout is
    /// applied on every property change; call this after re-parenting).</summary>
    public void Apply()
    {
        Rect parent = ParentRect();
        _parentSize = parent.size;
        Vector2 span = Span(parent.size);
        float x = parent.x + parent.width * _anchorMin.x + span.x * _pivot.x + _anchoredPosition.x;
        float y = parent.y + parent.height * _anchorMin.y + span.y * _pivot.y + _anchoredPosition.y;
        Vector3 current = transform.localPosition;
        transform.localPosition = new Vector3(x, y, current.z);
        Vector2 size = Size(parent.size);
        GetComponents(_elements);
        foreach (ICanvasElement element in _elements) element.OnRectChanged(size);
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).GetComponent<CanvasRect>()?.Apply();
    }

    // A move keeps the size, so neither the widgets nor the children are placed again: markers that move every
    // frame cost one placement each and allocate nothing.
    private void Move(Vector2 value)
    {
        if (_anchoredPosition == value) return;
        _anchoredPosition = value;
        Rect parent = ParentRect();
        if (parent.size != _parentSize)
        {
            Apply();
            return;
        }
        Vector2 span = Span(parent.size);
        float x = parent.x + parent.width * _anchorMin.x + span.x * _pivot.x + _anchoredPosition.x;
        float y = parent.y + parent.height * _anchorMin.y + span.y * _pivot.y + _anchoredPosition.y;
        transform.localPosition = new Vector3(x, y, transform.localPosition.z);
    }

    /// <summary>Applies the layout again when the parent's size changed since the last time (the screen's, at
    /// the top).</summary>
    internal void ApplyIfParentResized()
    {
        if (ParentRect().size != _parentSize) Apply();
    }

    /// <inheritdoc />
    protected override void OnEnable() => Apply();

    private Vector2 Span(Vector2 parentSize)
        => new((_anchorMax.x - _anchorMin.x) * parentSize.x, (_anchorMax.y - _anchorMin.y) * parentSize.y);

    private Vector2 Size(Vector2 parentSize)
    {
        Vector2 span = Span(parentSize);
        return new Vector2(MathF.Max(0f, span.x + _sizeDelta.x), MathF.Max(0f, span.y + _sizeDelta.y));
    }

    private Rect ParentRect()
    {
        if (parentRect is { } parent) return parent.rect;
        Vector2 size = gameObject.GetComponentInParent<UIRoot>()?.layoutSize ?? new Vector2(Engine.RenderBackend.Width,
            Engine.RenderBackend.Height);
        return new Rect(-size.x * 0.5f, -size.y * 0.5f, size.x, size.y);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Engine.Interface.LayoutVersion++;
        Apply();
    }
}

/// <summary>A component that follows its object's <see cref="CanvasRect"/> size.</summary>
internal interface ICanvasElement
{
    /// <summary>Called after the rectangle moved or resized, with its size in layout units.</summary>
    void OnRectChanged(Vector2 size);
}
