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
    private const int HolesBeforeClosing = 32;

    /// <summary>Appends item at the end.</summary>
    public static void Add<T>(List<T> items, T item)
    {
        int count = items.Count;
        CollectionsMarshal.SetCount(items, count + 1);
        CollectionsMarshal.AsSpan(items)[count] = item;
    }

    /// <summary>
    /// Empties slot and returns the holes left: the last slot is dropped, a list left with nothing but holes is
    /// emptied at once (pools give back in the order they took, so whole runs of holes need no compacting), any
    /// other slot becomes a hole.
    /// </summary>
    public static int Remove<T>(List<T> items, int slot, int holes) where T : class?
    {
        int last = items.Count - 1;
        if (slot != last)
        {
            // Through the indexer, which marks the list changed, as an enumeration under way expects.
            items[slot] = null!;
            return holes + 1;
        }
        if (holes == last)
        {
            items.Clear();
            return 0;
        }
        items.RemoveAt(last);
        return holes;
    }

    /// <summary>True when an append should first close the holes: enough of them, and at least half the list.
    /// Checked on appends only, so removals alone never shift items and the list never outgrows twice its live
    /// items by more than the allowance.</summary>
    public static bool WantsClosing(int holes, int count) => holes >= HolesBeforeClosing && holes * 2 >= count;

    /// <summary>The most slots a list reaches while it holds at most live items, holes included, as appends close
    /// them.</summary>
    public static int MostSlots(int live) => Math.Max(live + HolesBeforeClosing, 2 * live);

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
