using System.Collections;

namespace QuorWin;

/// <summary>The plain list mode's cut: a list into linked groups of about one screenful each.</summary>
public static class ScrollElementGroups
{
    /// <summary>
    /// Adds each data object in order, starting a new group whenever the current one is full, then loads the first
    /// group and the second one. Gives the groups and the group whose sight loads the one after it.
    /// </summary>
    public static (List<ScrollElementGroup> Groups, ScrollElementGroup? NextToLoad) Build(
        IScrollElementHost host,
        IList data,
        Action? onLoaded)
    {
        var groups = new List<ScrollElementGroup> { new(host) };
        for (int i = 0; i < data.Count; i++)
        {
            ScrollElementGroup current = groups[^1];
            if (current.IsFull)
            {
                var next = new ScrollElementGroup(host) { PreviousGroup = current };
                current.NextGroup = next;
                groups.Add(next);
            }
            object item = data[i] ?? throw new ArgumentException("A list entry is empty: " + i, nameof(data));
            groups[^1].AddElement(item, i);
        }
        groups[0].StartInitialize(onLoaded);
        if (groups.Count < 2) return (groups, null);
        groups[1].StartInitialize(onLoaded);
        return (groups, groups[1]);
    }
}
