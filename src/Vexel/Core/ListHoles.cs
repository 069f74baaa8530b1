using System.Runtime.InteropServices;

namespace Vexel;

/// <summary>
/// Lists that mark a leaving item with null instead of shifting the rest, so a removal is O(1) and a walk under
/// way keeps its indices; the holes are closed later in one pass. Stores go through a span: a list's array is
/// exactly T[], so the per-store type check an array of a base type needs (a derived renderer into a list of
/// renderers) is skipped.
/// </summary>
internal static class ListHoles
{
    /// <summary>Appends item at the end.</summary>
    public static void Add<T>(List<T> items, T item)
    {
        int count = items.Count;
        CollectionsMarshal.SetCount(items, count + 1);
        CollectionsMarshal.AsSpan(items)[count] = item;
    }

    /// <summary>Moves the items over the holes, keeping their order, and tells each its new index.</summary>
    public static void Close<T>(List<T> items, Action<T, int> moved) where T : class?
    {
        Span<T> span = CollectionsMarshal.AsSpan(items);
        int write = 0;
        for (int read = 0; read < span.Length; read++)
        {
            T item = span[read];
            if (item is null) continue;
            span[write] = item;
            moved(item, write++);
        }
        items.RemoveRange(write, items.Count - write);
    }
}
