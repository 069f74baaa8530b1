namespace Vexel;

/// <summary>
/// A part attached to a <see cref="GameObject"/>. Created only through <see cref="GameObject.AddComponent{T}"/>;
/// the owning object is already known inside the constructor. Main thread only.
/// </summary>
public abstract class Component : EngineObject
{
    private readonly GameObject _gameObject;

    /// <summary>
    /// Components are created by <see cref="GameObject.AddComponent{T}"/>; constructing one any other way throws.
    /// </summary>
    protected Component()
        : base(OwnerBeingBuilt().Engine)
    {
        _gameObject = OwnerBeingBuilt();
    }

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => _gameObject;

    /// <summary>The owning object's transform.</summary>
    public Transform transform => _gameObject.transform;

    /// <summary>The owning object's name.</summary>
    public override string name
    {
        get => _gameObject.name;
        set => _gameObject.name = value;
    }

    /// <summary>The owning object's tag.</summary>
    public string tag
    {
        get => _gameObject.tag;
        set => _gameObject.tag = value;
    }

    /// <inheritdoc cref="GameObject.CompareTag"/>
    public bool CompareTag(string tagToCompare) => _gameObject.CompareTag(tagToCompare);

    /// <inheritdoc cref="GameObject.GetComponent{T}"/>
    public T? GetComponent<T>() where T : class => _gameObject.GetComponent<T>();
    /// <inheritdoc cref="GameObject.GetComponent(Type)"/>
    public Component? GetComponent(Type type) => _gameObject.GetComponent(type);
    /// <inheritdoc cref="GameObject.TryGetComponent{T}(out T)"/>
    public bool TryGetComponent<T>(out T? component) where T : class => _gameObject.TryGetComponent(out component);
    /// <inheritdoc cref="GameObject.GetComponents{T}()"/>
    public T[] GetComponents<T>() where T : class => _gameObject.GetComponents<T>();
    /// <inheritdoc cref="GameObject.GetComponents{T}(List{T})"/>
    public void GetComponents<T>(List<T> results) where T : class => _gameObject.GetComponents(results);

    /// <inheritdoc cref="GameObject.GetComponentInChildren{T}"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => _gameObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="GameObject.GetComponentsInChildren{T}(bool)"/>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        => _gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <inheritdoc cref="GameObject.GetComponentsInChildren{T}(bool, List{T})"/>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
        => _gameObject.GetComponentsInChildren(includeInactive, results);

    /// <inheritdoc cref="GameObject.GetComponentInParent{T}"/>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
        => _gameObject.GetComponentInParent<T>(includeInactive);

    /// <inheritdoc cref="GameObject.GetComponentsInParent{T}"/>
    public void GetComponentsInParent<T>(bool includeInactive, List<T> results) where T : class
        => _gameObject.GetComponentsInParent(includeInactive, results);

    /// <inheritdoc cref="GameObject.SendMessage(string, object?, SendMessageOptions)"/>
    public void SendMessage(
        string methodName,
        object? value = null,
        SendMessageOptions options = SendMessageOptions.DontRequireReceiver)
        => _gameObject.SendMessage(methodName, value, options);

    /// <summary>Brings the enabled state in line with the object's activity. Engine machinery.</summary>
    internal virtual void Refresh()
    {
    }

    /// <summary>Copies the engine's own settings of a component of the same type, for clones.</summary>
    internal virtual void CopyEngineState(Component source)
    {
    }

    /// <summary>Runs the destroy notification as part of its object's destruction.</summary>
    internal virtual void NotifyOwnerDestroyed()
    {
    }

    internal void MarkDestroyed()
    {
        IsDestroyPending = true;
        IsDestroyed = true;
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        IsDestroyPending = true;
        Refresh();
        NotifyOwnerDestroyed();
        _gameObject.RemoveComponent(this);
        MarkDestroyed();
    }

    private static GameObject OwnerBeingBuilt() => GameObject.ConstructingOwner
        ?? throw new InvalidOperationException("Components are created with GameObject.AddComponent.");
}
