using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>Searches over the interface package's widget tree; a widget's parent is its layout parent's
/// widget.</summary>
public static class UIWidgetExtension
{
    /// <summary>The widget itself or the first one above it whose object carries a panel; none at the top.</summary>
    public static UIWidget? FindParentPanel(this UIWidget widget)
    {
        for (UIWidget? at = widget; at != null; at = ParentWidget(at))
        {
            if (at.GetComponent<UIPanel>() != null) return at;
        }
        return null;
    }

    /// <summary>The widget itself or the first one above it that has a draw call now; none at the top.</summary>
    public static UIWidget? FindParentDrawCall(this UIWidget widget)
    {
        for (UIWidget? at = widget; at != null; at = ParentWidget(at))
        {
            if (at.drawCall != null) return at;
        }
        return null;
    }

    /// <summary>
    /// The nearest other widget with a draw call, breadth first from the widget's parent: its children in order,
    /// then its own parent. None without a layout parent.
    /// </summary>
    public static UIWidget? FindNeighborsDrawCall(this UIWidget widget)
    {
        if (widget.transform.parent == null) return null;
        var visited = new HashSet<UIWidget>(ReferenceEqualityComparer.Instance) { widget };
        var queue = new Queue<UIWidget?>();
        queue.Enqueue(ParentWidget(widget));
        while (queue.Count > 0)
        {
            var current = queue.Dequeue();
            if (current == null) continue;
            visited.Add(current);
            foreach (Transform child in current.transform)
            {
                var candidate = child.GetComponent<UIWidget>();
                if (candidate == null || visited.Contains(candidate)) continue;
                if (candidate.drawCall != null) return candidate;
                queue.Enqueue(candidate);
            }
            var parent = ParentWidget(current);
            if (parent != null && !visited.Contains(parent)) queue.Enqueue(parent);
        }
        return null;
    }

    private static UIWidget? ParentWidget(UIWidget widget) => widget.transform.parent?.GetComponent<UIWidget>();
}
