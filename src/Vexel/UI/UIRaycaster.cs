namespace Vexel.UI;

/// <summary>
/// Finds the topmost collider under a screen point among those below interface roots: the one drawn last, by
/// its panel's draw order (depth, then enable order), then its widget's (depth, then enable order; a collider
/// without a widget of its own ranks as its lowest widget below it), then the collider enabled last.
/// </summary>
internal sealed class UIRaycaster
{
    private readonly List<UIWidget> _widgets = new();

    private readonly record struct Rank(bool HasPanel, int PanelDepth, int PanelOrder, int WidgetDepth,
        int WidgetOrder, int ColliderOrder) : IComparable<Rank>
    {
        public int CompareTo(Rank other)
        {
            int c = HasPanel.CompareTo(other.HasPanel);
            if (c == 0) c = PanelDepth.CompareTo(other.PanelDepth);
            if (c == 0) c = PanelOrder.CompareTo(other.PanelOrder);
            if (c == 0) c = WidgetDepth.CompareTo(other.WidgetDepth);
            if (c == 0) c = WidgetOrder.CompareTo(other.WidgetOrder);
            return c == 0 ? ColliderOrder.CompareTo(other.ColliderOrder) : c;
        }
    }

    /// <summary>The topmost hit at screen (pixels from the bottom-left corner) among colliders.</summary>
    public UIHit Cast(IReadOnlyList<BoxCollider> colliders, Vector2 screen, int screenWidth, int screenHeight)
    {
        UIHit best = default;
        Rank bestRank = default;
        foreach (BoxCollider collider in colliders)
        {
            if (!collider.isActiveAndEnabled) continue;
            UIRoot? root = collider.GetComponentInParent<UIRoot>();
            if (root is null) continue;
            (Vector3 origin, Vector3 direction) = PointerRay(root, screen, screenWidth, screenHeight);
            if (collider.Raycast(origin, direction) is not { } distance) continue;
            Rank rank = RankOf(collider);
            if (best.hasHit && rank.CompareTo(bestRank) <= 0) continue;
            (best, bestRank) = (new UIHit(collider, origin + direction * distance, distance), rank);
        }
        return best;
    }

    /// <summary>The interface camera's ray through a screen point: along the root's +z, from far in front.</summary>
    private static (Vector3 Origin, Vector3 Direction) PointerRay(UIRoot root, Vector2 screen, int width,
        int height)
    {
        float ppu = height / (float)root.activeHeight;
        float x = (screen.x - width * 0.5f) / ppu, y = (screen.y - height * 0.5f) / ppu;
        Transform t = root.transform;
        Vector3 origin = t.TransformPoint(x, y, -4f * root.activeHeight);
        return (origin, t.TransformVector(new Vector3(0f, 0f, 1f)).normalized);
    }

    private Rank RankOf(BoxCollider collider)
    {
        UIPanel? panel = UIPanel.FindPanel(collider.transform);
        UIWidget? widget = collider.GetComponent<UIWidget>();
        if (widget is null || !widget.isActiveAndEnabled) widget = LowestBelow(collider.gameObject);
        return new Rank(panel is not null, panel?.depth ?? 0, panel?.EnableOrder ?? 0,
            widget?.depth ?? int.MinValue, widget?.EnableOrder ?? int.MinValue, collider.EnableOrder);
    }

    private UIWidget? LowestBelow(GameObject gameObject)
    {
        _widgets.Clear();
        gameObject.GetComponentsInChildren(false, _widgets);
        UIWidget? lowest = null;
        foreach (UIWidget widget in _widgets)
        {
            if (lowest is null || widget.depth < lowest.depth) lowest = widget;
        }
        _widgets.Clear();
        return lowest;
    }
}
