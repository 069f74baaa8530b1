namespace Vexel.UI;

/// <summary>
/// Endless scrolling: put on the object holding a scroll view's items. It lines the children up every
/// <see cref="itemSize"/> layout units along the view's axis, and as the view scrolls it moves each child that
/// falls more than half the row's length behind to the other end; with <see cref="cullContent"/> children
/// outside the view are deactivated. It turns off the view's restriction (the content has no edge). Main thread
/// only.
/// </summary>
public sealed class UIWrapContent : Behaviour
{
    private readonly List<Transform> _children = new();
    private UIScrollView? _view;
    private Vector2? _lastClipOffset;

    private UIWrapContent()
    {
    }

    /// <summary>The distance between items along the axis (layout units, at least 1).</summary>
    public int itemSize { get; set; } = 100;

    /// <summary>True (the default) to deactivate children outside the view.</summary>
    public bool cullContent { get; set; } = true;

    /// <summary>Lines the children up from this object's origin in child order: rightwards for a horizontal
    /// view, downwards otherwise; then wraps and culls.</summary>
    public void SortBasedOnScrollMovement()
    {
        if (View is not { } view) return;
        Collect();
        for (int i = 0; i < _children.Count; i++)
        {
            float at = i * Size;
            _children[i].localPosition = Horizontal(view) ? new Vector3(at, 0f, 0f) : new Vector3(0f, -at, 0f);
        }
        WrapContent();
    }

    /// <summary>Moves children that fell behind to the far end and culls those outside the view.</summary>
    public void WrapContent()
    {
        if (View is not { } view) return;
        Collect();
        bool horizontal = Horizontal(view);
        Rect region = view.viewRegion;
        Vector3 centre = transform.InverseTransformPoint(view.transform.TransformPoint(region.center.x,
            region.center.y, 0f));
        float span = Size * _children.Count, half = span * 0.5f;
        float view2 = (horizontal ? region.width : region.height) * 0.5f;
        foreach (Transform child in _children)
        {
            Vector3 p = child.localPosition;
            float d = horizontal ? p.x - centre.x : p.y - centre.y;
            float shift = d < -half ? span * MathF.Ceiling((-half - d) / span)
                : d > half ? -span * MathF.Ceiling((d - half) / span) : 0f;
            if (shift != 0f)
            {
                child.localPosition = horizontal ? new Vector3(p.x + shift, p.y, p.z) : new Vector3(p.x, p.y + shift,
                    p.z);
                d += shift;
            }
            if (cullContent) child.gameObject.SetActive(MathF.Abs(d) <= view2 + Size);
        }
        _lastClipOffset = view.panel?.clipOffset;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (View is { } view) view.restrictWithinPanel = false;
        SortBasedOnScrollMovement();
    }

    /// <summary>Wraps again whenever the view scrolled.</summary>
    protected override void LateUpdate()
    {
        if (View?.panel is { } panel && panel.clipOffset != _lastClipOffset) WrapContent();
    }

    private float Size => Math.Max(1, itemSize);

    private UIScrollView? View => _view ? _view : _view = GetComponentInParent<UIScrollView>();

    private static bool Horizontal(UIScrollView view) => view.movement == UIScrollMovement.Horizontal;

    private void Collect()
    {
        _children.Clear();
        for (int i = 0; i < transform.childCount; i++) _children.Add(transform.GetChild(i));
    }
}
