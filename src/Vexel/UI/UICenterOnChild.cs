namespace Vexel.UI;

/// <summary>
/// Put on the object holding a scroll view's pages: when a drag ends, the view springs to centre the child
/// nearest the view's centre, or, once the drag took the centred child further than
/// <see cref="nextPageThreshold"/>, the next child that way. Main thread only.
/// </summary>
public sealed class UICenterOnChild : Behaviour
{
    private UIScrollView? _view;

    private UICenterOnChild()
    {
    }

    /// <summary>How far (the panel's local units) a drag must carry the centred child to move on a page; 0
    /// always centres the nearest child.</summary>
    public float nextPageThreshold { get; set; }

    /// <summary>The child centred last, or null.</summary>
    public GameObject? centeredObject { get; private set; }

    /// <summary>Raised when a centring is asked for, with the child being centred.</summary>
    public event Action<GameObject>? onCenter;

    /// <summary>Springs the view to centre the nearest child (or the next page, see
    /// <see cref="nextPageThreshold"/>).</summary>
    public void Recenter()
    {
        UIScrollView? view = View;
        if (view is null || transform.childCount == 0) return;
        Vector2 centre = view.viewRegion.center;
        Transform? nearest = null;
        float best = float.MaxValue;
        for (int i = 0; i < transform.childCount; i++)
        {
            Transform child = transform.GetChild(i);
            if (!child.gameObject.activeInHierarchy) continue;
            float distance = Offset(view, child, centre).magnitude;
            if (distance < best) (best, nearest) = (distance, child);
        }
        if (nearest is null) return;
        if (nextPageThreshold > 0f && centeredObject && nearest.gameObject == centeredObject)
        {
            nearest = NextPage(view, nearest, centre) ?? nearest;
        }
        CenterOn(nearest);
    }

    /// <summary>Springs the view so that target (a child of this object) sits at the view's centre.</summary>
    public void CenterOn(Transform target)
    {
        UIScrollView? view = View;
        if (view is null) return;
        Vector2 offset = -Offset(view, target, view.viewRegion.center);
        var move = new Vector3(view.canMoveHorizontally ? offset.x : 0f, view.canMoveVertically ? offset.y : 0f, 0f);
        view.currentMomentum = Vector3.zero;
        view.SpringTo(view.transform.localPosition + move);
        centeredObject = target.gameObject;
        onCenter?.Invoke(target.gameObject);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _view = GetComponentInParent<UIScrollView>();
        if (_view is not null) _view.onDragFinished += Recenter;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_view is not null) _view.onDragFinished -= Recenter;
        _view = null;
    }

    private UIScrollView? View => _view ? _view : null;

    /// <summary>Where a child sits from the view's centre, in the panel's local units, on the movable axes.</summary>
    private static Vector2 Offset(UIScrollView view, Transform child, Vector2 centre)
    {
        Vector3 p = view.transform.InverseTransformPoint(child.position);
        return new Vector2(view.canMoveHorizontally ? p.x - centre.x : 0f, view.canMoveVertically ? p.y - centre.y
            : 0f);
    }

    private Transform? NextPage(UIScrollView view, Transform current, Vector2 centre)
    {
        Vector2 off = Offset(view, current, centre);
        float along = view.canMoveHorizontally ? off.x : -off.y;
        if (MathF.Abs(along) <= nextPageThreshold) return null;
        // Content dragged left (or up) brings the following child in.
        int index = current.GetSiblingIndex() + (along < 0f ? 1 : -1);
        return index >= 0 && index < transform.childCount ? transform.GetChild(index) : null;
    }
}
