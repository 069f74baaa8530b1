namespace Vexel.UI;

/// <summary>
/// Finds the topmost collider under a screen point among those below interface roots: the one drawn last, by
/// its panel's draw order (depth, then enable order), then its widget's (depth, then enable order; a collider
/// without a widget of its own ranks as its lowest widget below it), then the collider deeper in the hierarchy
/// (a button inside a scroll area's content box, both ranking as the button's widget, is the button), then the
/// collider that joined the world last. Only box colliders in the physics world (enabled, on active objects) count; the test is exact against
/// each box in its object's local space, so flat boxes of zero depth are hit too. A point a clipping panel above
/// the collider cuts away is not drawn there, so it hits nothing there either (a scroll area's rows scrolled out
/// of view take no touch meant for what is drawn in their place).
/// </summary>
internal sealed class UIRaycaster
{
    private readonly List<UIWidget> _widgets = new();
    // The box colliders below interface roots, each with its root and its place in the world's list, found again
    // only when colliders join or leave or the hierarchy or components change: most colliders are the scene's.
    private readonly List<(BoxCollider Collider, UIRoot Root, int Order)> _candidates = new();
    private (long Colliders, int Hierarchy, int Components) _candidatesFor = (-1, -1, -1);
    // Each candidate's last box test, one to one with the candidates: a pointer at rest over a page at rest casts
    // the same ray at the same boxes every frame, and the test turns the ray through every level up the chain.
    private BoxTest[] _tests = [];

    // The newest transform stamp up the collider's chain, with the box and the ray, fixes the test's answer.
    private struct BoxTest
    {
        public long Stamp;
        public Vector3 Center, Size, Origin, Direction;
        public float? Distance;
    }

    private readonly record struct Rank(bool HasPanel, int PanelDepth, int PanelOrder, int WidgetDepth,
        int WidgetOrder, int Nesting, int ColliderOrder) : IComparable<Rank>
    {
        public int CompareTo(Rank other)
        {
            int c = HasPanel.CompareTo(other.HasPanel);
            if (c == 0) c = PanelDepth.CompareTo(other.PanelDepth);
            if (c == 0) c = PanelOrder.CompareTo(other.PanelOrder);
            if (c == 0) c = WidgetDepth.CompareTo(other.WidgetDepth);
            if (c == 0) c = WidgetOrder.CompareTo(other.WidgetOrder);
            if (c == 0) c = Nesting.CompareTo(other.Nesting);
            return c == 0 ? ColliderOrder.CompareTo(other.ColliderOrder) : c;
        }
    }

    /// <summary>The topmost hit at screen (pixels from the bottom-left corner) among the world's colliders.
    /// </summary>
    public UIHit Cast(PhysicsWorld world, Vector2 screen, int screenWidth, int screenHeight)
    {
        FindCandidates(world);
        UIHit best = default;
        Rank bestRank = default;
        UIRoot? rayRoot = null;
        Vector3 origin = default, direction = default;
        for (int i = 0; i < _candidates.Count; i++)
        {
            (BoxCollider collider, UIRoot root, int order) = _candidates[i];
            if (root != rayRoot)
            {
                rayRoot = root;
                (origin, direction) = PointerRay(root, screen, screenWidth, screenHeight);
            }
            if (TestBox(ref _tests[i], collider, origin, direction) is not { } distance) continue;
            if (ClippedAway(collider.transform, origin + direction * distance)) continue;
            Rank rank = RankOf(collider, order);
            if (best.hasHit && rank.CompareTo(bestRank) <= 0) continue;
            (best, bestRank) = (new UIHit(collider, origin + direction * distance, distance), rank);
        }
        return best;
    }

    private void FindCandidates(PhysicsWorld world)
    {
        Engine engine = world.Engine;
        var key = (world.CollidersVersion, engine.HierarchyVersion, engine.ComponentVersion);
        if (key == _candidatesFor) return;
        _candidatesFor = key;
        _candidates.Clear();
        IReadOnlyList<Collider> colliders = world.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not BoxCollider collider || !collider.IsInWorld) continue;
            if (collider.GetComponentInParent<UIRoot>() is { } root) _candidates.Add((collider, root, i));
        }
        if (_tests.Length < _candidates.Count) _tests = new BoxTest[_candidates.Capacity];
        // A stamp of -1 is never a transform's, so every candidate is tested afresh.
        for (int i = 0; i < _candidates.Count; i++) _tests[i].Stamp = -1;
    }

    private static float? TestBox(ref BoxTest last, BoxCollider collider, Vector3 origin, Vector3 direction)
    {
        long stamp = collider.transform.PoseStamp;
        Vector3 center = collider.center, size = collider.size;
        // Exact comparisons: the vectors' == allows a small distance, and an answer kept must be the one a fresh
        // test would give.
        if (last.Stamp == stamp && last.Center.Equals(center) && last.Size.Equals(size) && last.Origin.Equals(origin)
            && last.Direction.Equals(direction))
        {
            return last.Distance;
        }
        float? distance = RayBox(collider, origin, direction);
        last = new BoxTest
        {
            Stamp = stamp, Center = center, Size = size, Origin = origin, Direction = direction, Distance = distance,
        };
        return distance;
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

    /// <summary>
    /// Where a world-space ray first meets the box: the distance along the (normalised) direction, or null when
    /// it misses or the box lies behind the origin. A ray starting inside the box meets it at 0.
    /// </summary>
    internal static float? RayBox(BoxCollider box, Vector3 origin, Vector3 direction)
    {
        // Tested in the object's local space, so rotation and scale of the object shape the box.
        Transform t = box.transform;
        Vector3 o = t.InverseTransformPoint(origin) - box.center;
        Vector3 d = t.InverseTransformVector(direction);
        Vector3 size = box.size;
        var half = new Vector3(MathF.Abs(size.x), MathF.Abs(size.y), MathF.Abs(size.z)) * 0.5f;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        if (!Slab(o.x, d.x, half.x, ref near, ref far) || !Slab(o.y, d.y, half.y, ref near, ref far)
            || !Slab(o.z, d.z, half.z, ref near, ref far) || far < 0f)
        {
            return null;
        }
        Vector3 hit = t.TransformPoint(o + d * MathF.Max(near, 0f) + box.center);
        return Vector3.Distance(origin, hit);
    }

    private static bool Slab(float origin, float direction, float half, ref float near, ref float far)
    {
        if (MathF.Abs(direction) < 1e-9f) return origin >= -half - 1e-5f && origin <= half + 1e-5f;
        float a = (-half - origin) / direction, b = (half - origin) / direction;
        if (a > b) (a, b) = (b, a);
        near = MathF.Max(near, a);
        far = MathF.Min(far, b);
        return near <= far + 1e-5f;
    }

    // Whether a clipping panel at or above the transform leaves the world point outside its clip region.
    private static bool ClippedAway(Transform from, Vector3 point)
    {
        for (Transform? t = from; t != null; t = t.parent)
        {
            if (t.GetComponent<UIPanel>() is not { clipping: not UIClipping.None } panel) continue;
            Rect region = panel.finalClipRegion;
            if (region.width <= 0f || region.height <= 0f) continue;
            Vector3 local = t.InverseTransformPoint(point);
            if (MathF.Abs(local.x - region.x) > region.width * 0.5f + 1e-3f
                || MathF.Abs(local.y - region.y) > region.height * 0.5f + 1e-3f)
            {
                return true;
            }
        }
        return false;
    }

    private Rank RankOf(BoxCollider collider, int worldOrder)
    {
        UIPanel? panel = UIPanel.FindPanel(collider.transform);
        UIWidget? widget = collider.GetComponent<UIWidget>();
        if (widget is null || !widget.isActiveAndEnabled) widget = LowestBelow(collider.gameObject);
        return new Rank(panel is not null, panel?.depth ?? 0, panel?.EnableOrder ?? 0,
            widget?.depth ?? int.MinValue, widget?.EnableOrder ?? int.MinValue, Nesting(collider.transform),
            worldOrder);
    }

    private static int Nesting(Transform transform)
    {
        int ancestors = 0;
        for (Transform? t = transform.parent; t is not null; t = t.parent) ancestors++;
        return ancestors;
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
