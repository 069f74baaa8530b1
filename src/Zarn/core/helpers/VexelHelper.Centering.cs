using Vexel;

namespace Framework.Core;

public static partial class VexelHelper
{
    // Reused by ResetToChildren for every child it resets; one per engine thread.
    [ThreadStatic] private static List<Transform>? _grandChildren;

    private static List<Transform> GrandChildren => _grandChildren ??= new List<Transform>();

    /// <summary>Moves the parent to the mean world position of its direct children without moving them.</summary>
    public static void CenterOnChildren(Transform parent)
    {
        if (parent.childCount == 0) return;
        var children = DirectChildren(parent);
        Vector3 sum = Vector3.zero;
        foreach (var child in children)
        {
            sum += child.position;
            child.SetParent(null, true);
        }
        parent.position = sum / children.Count;
        foreach (var child in children) child.SetParent(parent, true);
    }

    /// <summary>Shifts the children up or down until their rendered volume's middle is level with the parent.
    /// </summary>
    public static void CenterOnBound(Transform parent) => CenterVertically(parent, bounds => bounds.center.y);

    /// <summary>Shifts the children up or down until their rendered volume's bottom is level with the parent.
    /// </summary>
    public static void CenterOnLowermostBound(Transform parent) =>
        CenterVertically(parent, bounds => bounds.center.y - bounds.extents.y);

    /// <summary>Resets each direct child's local placement while its own children keep their world placement.</summary>
    public static void ResetToChildren(Transform parent)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            GrandChildren.Clear();
            foreach (Transform grandChild in child) GrandChildren.Add(grandChild);
            foreach (var grandChild in GrandChildren) grandChild.SetParent(null, true);
            Reset(child);
            foreach (var grandChild in GrandChildren) grandChild.SetParent(child, true);
        }
        GrandChildren.Clear();
    }

    // Moves the parent to the reference height with the children detached, re-attaches them and moves the
    // parent back: the parent ends where it was and the children shifted by its height minus the reference.
    private static void CenterVertically(Transform parent, Func<Bounds, float> referenceHeight)
    {
        if (parent.childCount == 0) return;
        Vector3 start = parent.position;
        Bounds bounds = CalculateBoundsRecursively(parent);
        var children = DirectChildren(parent);
        foreach (var child in children) child.SetParent(null, true);
        parent.position = new Vector3(start.x, referenceHeight(bounds), start.z);
        foreach (var child in children) child.SetParent(parent, true);
        parent.position = start;
    }

    private static List<Transform> DirectChildren(Transform parent)
    {
        var children = new List<Transform>(parent.childCount);
        foreach (Transform child in parent) children.Add(child);
        return children;
    }
}
