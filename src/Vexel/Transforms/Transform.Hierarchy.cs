using System.Collections;

namespace Vexel;

public sealed partial class Transform : IEnumerable<Transform>
{
    private Transform? _parent;
    private long _identityCheckedAt = -1;
    private bool _isIdentityLocal;
    // As the world parts are kept, so is the chain of parents: a change of parent marks the transform and those
    // below it stale, stopping at one already stale, and a read freshens the chain from the top, so a fresh
    // transform has fresh parents.
    private bool _isChainStale = true;
    private int _chainVersion;

    /// <summary>
    /// A key for the chain of parents: it changes whenever this transform or one above it has changed parents
    /// since the last read, and holds through every other change (moves and changes of parent elsewhere
    /// included). Searches up the chain keep their answers against it.
    /// </summary>
    internal int ChainVersion
    {
        get
        {
            if (_isChainStale) RefreshChain();
            return _chainVersion;
        }
    }

    private void RefreshChain()
    {
        if (!_isChainStale) return;
        _parent?.RefreshChain();
        _chainVersion++;
        _isChainStale = false;
    }

    /// <summary>Gives this transform and those below a new chain key, dropping the answers kept against the old.
    /// </summary>
    internal void MarkChainStale()
    {
        if (_isChainStale) return;
        _isChainStale = true;
        // An ask up the chain freshens it first, so a stale transform has no answers kept since it went stale.
        gameObject.ForgetParentAsks();
        List<Transform> children = _marks.Children;
        for (int i = 0; i < children.Count; i++) children[i]?.MarkChainStale();
    }

    /// <summary>The parent, or null at a root. Setting keeps the world placement.</summary>
    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The topmost transform above this one (itself at a root).</summary>
    public Transform root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    /// <summary>The number of direct children.</summary>
    public int childCount => _marks.ChildCount;

    /// <summary>
    /// Moves this transform under newParent (null: to the root of its scene), at the end of the children.
    /// worldPositionStays keeps the world position, rotation and scale; otherwise the local values are kept.
    /// Activity changes run enable or disable notifications. A parent below this transform is refused.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        Engine.AssertMainThread();
        if (ReferenceEquals(newParent, _parent)) return;
        // Only a transform with children can have newParent below it.
        bool below = childCount > 0 && newParent is not null && newParent.IsChildOf(this);
        if (ReferenceEquals(newParent, this) || below)
        {
            throw new InvalidOperationException($"'{name}' can't be placed under itself or its own descendant.");
        }
        if (newParent is not null && newParent.IsDestroyed)
        {
            throw new InvalidOperationException("Can't parent to a destroyed transform.");
        }
        // Only a move that changes the world placement reads it: pools move objects in and out all the time,
        // mostly between parents that sit at the origin unturned and unscaled.
        bool keepWorld = worldPositionStays && !(IsIdentityChain(_parent) && IsIdentityChain(newParent));
        Vector3 worldPosition = default, worldScale = default;
        Quaternion worldRotation = default;
        if (keepWorld) (worldPosition, worldRotation, worldScale) = (position, rotation, lossyScale);
        GameObject owner = gameObject;
        Scene? scene = newParent is null ? owner.scene : null;
        Detach();
        LeaveParentCount();
        _parent = newParent;
        MarkChainStale();
        JoinParentCount();
        if (_collidersBelow > 0) Engine.PhysicsWorldIfCreated?.SubtreeRehung(this);
        Touch();
        Engine.HierarchyVersion++;
        if (newParent is null) scene!.AddRoot(owner);
        else newParent.AddChild(this);
        if (keepWorld)
        {
            position = worldPosition;
            rotation = worldRotation;
            localScale = newParent is null ? worldScale : DivideScale(worldScale, newParent.lossyScale);
        }
        // Whether anything below changed activity follows from this object alone.
        if (owner.SpreadActivity()) owner.RefreshSubtree();
    }

    // True when every transform up from t (none at all included) leaves placements as they are.
    private static bool IsIdentityChain(Transform? t)
    {
        for (; t is not null; t = t._parent)
        {
            if (!t.IsIdentityLocal()) return false;
        }
        return true;
    }

    // Kept against the change stamp, which every local change and move raises: parents that pools move
    // objects between rarely change, so the check is one compare.
    private bool IsIdentityLocal()
    {
        if (_identityCheckedAt == ChangeStamp) return _isIdentityLocal;
        Vector3 p = _localPosition, s = _localScale;
        Quaternion r = _localRotation;
        _isIdentityLocal = p.x == 0f && p.y == 0f && p.z == 0f && s.x == 1f && s.y == 1f && s.z == 1f
            && r.x == 0f && r.y == 0f && r.z == 0f && r.w == 1f;
        _identityCheckedAt = ChangeStamp;
        return _isIdentityLocal;
    }

    /// <summary>The child at index, in order.</summary>
    public Transform GetChild(int index) => Children[index];

    /// <summary>A direct child by name, or a descendant by a "a/b" path of names; inactive ones included.</summary>
    public Transform? Find(string path)
    {
        // Walked segment by segment over the text itself: looks made every frame must not allocate.
        Transform? current = this;
        ReadOnlySpan<char> rest = path;
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            ReadOnlySpan<char> segment = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (segment.IsEmpty) continue;
            current = current.FindChild(segment);
            if (current is null) return null;
        }
        return current;
    }

    /// <summary>True when this is parentCandidate or lies below it.</summary>
    public bool IsChildOf(Transform parentCandidate)
    {
        for (Transform? t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, parentCandidate)) return true;
        }
        return false;
    }

    /// <summary>The position among the parent's children (or among the scene's roots).</summary>
    public int GetSiblingIndex()
        => _parent is null ? gameObject.scene.RootIndexOf(gameObject) : _parent.Children.IndexOf(this);

    /// <summary>Moves this transform to index among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        Engine.AssertMainThread();
        if (_parent is null)
        {
            gameObject.scene.MoveRoot(gameObject, index);
            return;
        }
        _parent.MoveChild(this, index);
    }

    /// <summary>Moves this transform to the front of its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);
    /// <summary>Moves this transform to the end of its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves every child to the root of the scene, keeping their world placement.</summary>
    public void DetachChildren()
    {
        foreach (Transform child in Children.ToArray()) child.SetParent(null);
    }

    /// <summary>Enumerates the direct children in order without allocating.</summary>
    public List<Transform>.Enumerator GetEnumerator() => Children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => Children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => Children.GetEnumerator();

    internal void DetachFromParentForDestroy()
    {
        Detach();
        LeaveParentCount();
        _parent = null;
        MarkChainStale();
        // Placed anew, as at any change of parent, with the world poses kept below.
        ChangeStamp = ++Engine.LastTransformStamp;
        MarkPoseStale();
        gameObject.SpreadActivity();
    }

    private Transform? FindChild(ReadOnlySpan<char> childName)
    {
        foreach (Transform child in Children)
        {
            if (childName.SequenceEqual(child.gameObject.name)) return child;
        }
        return null;
    }

    private void Detach()
    {
        if (_parent is null) gameObject.RootScene?.RemoveRoot(gameObject);
        else _parent.RemoveChild(this);
    }
}
