namespace Vexel;

/// <summary>
/// An object in the world: a name, an active flag, a layer, a tag, a transform and components. Created in the
/// current engine's active scene. Main thread only.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    [ThreadStatic] private static GameObject? _constructingOwner;

    private List<Component> _components = new();
    // Activity walks under way over _components; a change meanwhile copies the list first.
    private int _componentWalks;
    private bool _activeSelf = true;
    // Kept exact at every change of an active flag, a parent or a dying mark, and pushed down the subtree
    // only when it really changes: pooled objects are read and moved far more often than switched.
    private bool _activeInHierarchy = true;
    private bool _isDying;
    private int _layer;
    private string _tag = Untagged;

    /// <summary>Creates an active object at the root of the current engine's active scene.</summary>
    public GameObject(string name = "New Game Object")
        : this(Engine.Require(), name)
    {
    }

    /// <summary>Creates an object and adds components of the given types in order.</summary>
    public GameObject(string name, params Type[] components)
        : this(Engine.Require(), name)
    {
        foreach (Type type in components) AddComponent(type);
    }

    internal GameObject(Engine engine, string name, Scene? scene = null)
        : base(engine)
    {
        engine.AssertMainThread();
        this.name = name;
        GameObject? previous = _constructingOwner;
        _constructingOwner = this;
        try
        {
            transform = new Transform();
        }
        finally
        {
            _constructingOwner = previous;
        }
        _components.Add(transform);
        (scene ?? engine.Scenes.CreationScene).AddRoot(this);
    }

    /// <summary>The tag every object starts with.</summary>
    public const string Untagged = "Untagged";

    /// <summary>The object's transform; every object has exactly one.</summary>
    public Transform transform { get; }

    /// <summary>The object itself, so code written against components reads the same on objects.</summary>
    public GameObject gameObject => this;

    /// <summary>The scene this object's root lives in.</summary>
    public Scene scene => transform.root.gameObject.RootScene!;

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>True when this object and every parent are active (and it is not being destroyed).</summary>
    public bool activeInHierarchy => _activeInHierarchy;

    /// <summary>A layer number, 0–31.</summary>
    public int layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0–31.");
            if (_layer == value) return;
            _layer = value;
            // Queries keep colliders by layer.
            Engine.PhysicsWorldIfCreated?.LayerChanged(this);
        }
    }

    /// <summary>A tag text; null is stored as <see cref="Untagged"/>.</summary>
    public string tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? Untagged : value;
    }

    /// <summary>Marks static scenery, which nothing moves once batched.</summary>
    public bool isStatic { get; set; }

    /// <summary>True when the object was marked to survive single-mode scene loads.</summary>
    public bool IsKeptAcrossLoads => scene.IsKeptScene;

    internal static GameObject? ConstructingOwner => _constructingOwner;
    internal Scene? RootScene { get; set; }
    internal bool IsDying
    {
        get => _isDying;
        private set
        {
            _isDying = value;
            SpreadActivity();
        }
    }
    internal List<Component> ComponentList => _components;

    /// <summary>True when the tag is exactly tagToCompare (ordinal, case-sensitive).</summary>
    public bool CompareTag(string tagToCompare) => string.Equals(_tag, tagToCompare, StringComparison.Ordinal);

    /// <summary>
    /// Sets the active flag. When that changes whether the object is active in the hierarchy, components in
    /// this subtree get their enable or disable notifications now, and step routines hosted there stop.
    /// </summary>
    public void SetActive(bool value)
    {
        Engine.AssertMainThread();
        if (value == _activeSelf || IsDestroyed) return;
        _activeSelf = value;
        Engine.Scenes.SubtreeChanged(transform);
        if (SpreadActivity()) RefreshSubtree();
    }

    /// <summary>What activeInHierarchy would be under a parent of that activity.</summary>
    internal bool ActivityUnder(bool parentActive) => parentActive && _activeSelf && !_isDying;

    /// <summary>
    /// Brings this object's activity in line with its flags and its parent's activity, and its subtree's when
    /// it changed; no notification runs. True when it changed.
    /// </summary>
    internal bool SpreadActivity()
    {
        Transform? parent = transform.parent;
        bool active = ActivityUnder(parent is null || parent.gameObject._activeInHierarchy);
        if (active == _activeInHierarchy) return false;
        SetSubtreeActivity(active);
        return true;
    }

    // Only below a change: a child whose own activity stays as it was keeps its subtree's too.
    private void SetSubtreeActivity(bool active)
    {
        _activeInHierarchy = active;
        if (transform.childCount == 0) return;
        List<Transform> children = transform.RawChildren;
        for (int i = 0, count = children.Count; i < count; i++)
        {
            GameObject? child = children[i]?.gameObject;
            if (child is null) continue;
            bool childActive = child.ActivityUnder(active);
            if (childActive != child._activeInHierarchy) child.SetSubtreeActivity(childActive);
        }
    }

    internal void SetActiveWithoutNotifications(bool value)
    {
        _activeSelf = value;
        Engine.Scenes.SubtreeChanged(transform);
        SpreadActivity();
    }

    /// <summary>The first active object with this name, or with this "a/b" path from a root; null if none.</summary>
    public static GameObject? Find(string name) => Engine.Require().Scenes.FindObject(name);

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => Engine.Require().Scenes.FindWithTag(tag);

    /// <summary>Every active object with this tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => Engine.Require().Scenes.FindAllWithTag(tag);

    /// <summary>Re-evaluates the enabled state of every component in this subtree, depth first.</summary>
    internal void RefreshSubtree()
    {
        // In place, without a snapshot: pooled objects are switched on and off all the time, and a handler that
        // adds or removes components or children meanwhile makes the list change on a copy, so the walk still
        // sees the lists as they were when it began.
        // No finally: a walk an exception leaves counted only makes the next change copy the list once.
        List<Component> components = _components;
        _componentWalks++;
        // The first is always the transform, which has no enabled state.
        for (int i = 1, count = components.Count; i < count; i++) components[i].Refresh();
        if (ReferenceEquals(components, _components)) _componentWalks--;
        if (transform.childCount > 0) RefreshChildren();
    }

    private void RefreshChildren()
    {
        List<Transform> children = transform.BeginChildWalk();
        try
        {
            for (int i = 0, count = children.Count; i < count; i++) children[i].gameObject.RefreshSubtree();
        }
        finally
        {
            transform.EndChildWalk(children);
        }
    }

    private List<Component> ComponentsForChange()
    {
        if (_componentWalks == 0) return _components;
        _componentWalks = 0;
        return _components = new List<Component>(_components);
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed || IsDying) return;
        IsDying = true;
        IsDestroyPending = true;
        RefreshSubtree();
        NotifyDestroyed();
        transform.DetachFromParentForDestroy();
        MarkDestroyed();
    }

    // Both walks go over the lists in place, as RefreshSubtree does, rather than over snapshots: every window
    // closed destroys its whole tree, and a copy of each object's lists was most of what a destruction cost. A
    // handler that changes a list meanwhile changes a copy, so the walk still sees the lists as they were.
    private void NotifyDestroyed()
    {
        List<Component> components = _components;
        _componentWalks++;
        try
        {
            for (int i = 0, count = components.Count; i < count; i++) components[i].NotifyOwnerDestroyed();
        }
        finally
        {
            if (ReferenceEquals(components, _components)) _componentWalks--;
        }
        if (transform.childCount == 0) return;
        List<Transform> children = transform.BeginChildWalk();
        try
        {
            for (int i = 0, count = children.Count; i < count; i++)
            {
                GameObject child = children[i].gameObject;
                child.IsDying = true;
                child.NotifyDestroyed();
            }
        }
        finally
        {
            transform.EndChildWalk(children);
        }
    }

    private void MarkDestroyed()
    {
        if (transform.childCount > 0)
        {
            List<Transform> children = transform.BeginChildWalk();
            try
            {
                for (int i = 0, count = children.Count; i < count; i++) children[i].gameObject.MarkDestroyed();
            }
            finally
            {
                transform.EndChildWalk(children);
            }
        }
        foreach (Component component in _components) component.MarkDestroyed();
        ComponentsForChange().Clear();
        // Whatever still holds the dead object must not hold what it once found through it.
        _ownAsks.Forget();
        _parentAsks.Forget();
        ComponentsVersion++;
        Engine.ComponentVersion++;
        IsDestroyed = true;
    }
}
