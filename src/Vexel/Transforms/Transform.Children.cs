namespace Vexel;

public sealed partial class Transform
{
    // A child that leaves leaves a hole at its slot instead of shifting the rest, so pooled and short-lived
    // children cost the same wherever they sit; holes are closed before anything reads the list in order.
    private int _childHoles;
    // Activity walks under way over _marks.Children; a change meanwhile copies the list first.
    private int _childWalks;
    // This transform's index in its parent's list.
    private int _slotInParent = -1;

    /// <summary>The children in order, without holes.</summary>
    private List<Transform> Children
    {
        get
        {
            if (_childHoles > 0) CloseChildHoles();
            return _marks.Children;
        }
    }

    /// <summary>The children list as it stands, holes (null) included, for a walk that runs no handler.</summary>
    internal List<Transform> RawChildren => _marks.Children;

    /// <summary>The children list for a walk that may run handlers; give it back with EndChildWalk.</summary>
    internal List<Transform> BeginChildWalk()
    {
        List<Transform> children = Children;
        _childWalks++;
        return children;
    }

    internal void EndChildWalk(List<Transform> walked)
    {
        if (ReferenceEquals(walked, _marks.Children)) _childWalks--;
    }

    /// <summary>
    /// Makes room for count children at once, with the holes that children coming and going leave, so that
    /// parenting up to them allocates nothing: for a holder of pooled copies that takes them in mid-game.
    /// </summary>
    public void ReserveChildren(int count)
    {
        if (count > 0) ChildrenForChange().EnsureCapacity(ListHoles.MostSlots(count));
    }

    private void AddChild(Transform child)
    {
        Engine.Scenes.SubtreeChanged(child);
        List<Transform> children = ChildrenForChange();
        // Bounded even when nothing reads the list, at a cost spread over the appends.
        if (ListHoles.WantsClosing(_childHoles, children.Count)) CloseChildHoles();
        child._slotInParent = children.Count;
        ListHoles.Add(children, child);
        _marks.ChildCount++;
        _colliderChildren = null;
    }

    private void RemoveChild(Transform child)
    {
        int slot = child._slotInParent;
        if ((uint)slot >= (uint)_marks.Children.Count || !ReferenceEquals(_marks.Children[slot], child)) return;
        child._slotInParent = -1;
        Engine.Scenes.SubtreeChanged(child);
        _childHoles = ListHoles.Remove(ChildrenForChange(), slot, _childHoles);
        _marks.ChildCount--;
        _colliderChildren = null;
    }

    private void MoveChild(Transform child, int index)
    {
        Engine.Scenes.SubtreeChanged(child);
        List<Transform> children = ChildrenForChange();
        if (_childHoles > 0) CloseChildHoles();
        children.Remove(child);
        children.Insert(Math.Clamp(index, 0, children.Count), child);
        for (int i = 0; i < children.Count; i++) children[i]._slotInParent = i;
    }

    // Never on a list a walk is going over: a walk starts on a list without holes, and a removal meanwhile
    // goes to a copy.
    private void CloseChildHoles()
    {
        ListHoles.Close(ChildrenForChange(), static (child, slot) => child._slotInParent = slot);
        _childHoles = 0;
    }

    private List<Transform> ChildrenForChange()
    {
        if (_childWalks == 0) return _marks.Children;
        _childWalks = 0;
        return _marks.Children = new List<Transform>(_marks.Children);
    }
}
