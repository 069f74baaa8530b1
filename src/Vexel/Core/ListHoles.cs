namespace Vexel;

/// <summary>
/// Lists that mark a leaving item with null instead of shifting the rest, so a removal is O(1) and a walk under
/// way keeps its indices; the holes are closed later in one pass.
/// </summary>
internal static class ListHoles
{
    /// <summary>Moves the items over the holes, keeping their order, and tells each its new index.</summary>
    public static void Close<T>(List<T> items, Action<T, int> moved) where T : class?
    {
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            T item = items[read];
            if (item is null) continue;
            items[write] = item;
            moved(item, write++);
        }
        items.RemoveRange(write, items.Count - write);
    }
}
