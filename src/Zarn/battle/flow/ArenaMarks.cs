/*
 * Collects matching descendants depth-first, parents before their children and siblings in child
 * order, into one list shared by the recursion.
 */
using Vexel;

namespace Zarn.Battle;

/// <summary>The objects below a root whose names an arena marker picks.</summary>
internal static class ArenaMarks
{
    public static List<Transform> Below(Transform root, Func<string, bool> picks)
    {
        var marked = new List<Transform>();
        Walk(root, picks, marked);
        return marked;
    }

    private static void Walk(Transform parent, Func<string, bool> picks, List<Transform> marked)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            Transform child = parent.GetChild(i);
            // A picked child is still walked, so matches nested inside a match are listed too; the
            // root itself is never tested.
            if (picks(child.name)) marked.Add(child);
            Walk(child, picks, marked);
        }
    }
}
