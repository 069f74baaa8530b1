using System.Runtime.CompilerServices;

namespace Vexel;

public sealed partial class GameObject
{
    // Answers to searches by type, on this object alone and from it up its chain.
    private ComponentAsks _ownAsks;
    private ComponentAsks _parentAsks;

    /// <summary>
    /// Changes whenever a component is added to or removed from this object, so a cache of its components can
    /// tell it is stale without looking at them. Main thread only; its value means nothing but change.
    /// </summary>
    public int ComponentsVersion { get; private set; }

    /// <summary>
    /// Adds a component of type T. Its creation notification runs now when the object is active in the
    /// hierarchy (otherwise at the first activation), then its enable notification; its start runs before the
    /// next frame step. Main thread only.
    /// </summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <inheritdoc cref="AddComponent{T}"/>
    public Component AddComponent(Type componentType)
    {
        Engine.AssertMainThread();
        if (IsDestroyed) throw new InvalidOperationException($"Can't add a component to destroyed object '{name}'.");
        Component component = CreateComponent(componentType);
        ComponentsForChange().Add(component);
        Engine.ComponentVersion++;
        ComponentsVersion++;
        component.Refresh();
        return component;
    }

    /// <summary>The first component assignable to T in the order they were added, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        List<Component> components = _components;
        // The transform and one other are found as fast as an answer kept.
        if (components.Count <= 2) return FirstOf<T>(components);
        Type type = typeof(T);
        if (_ownAsks.TryGet(type, ComponentsVersion, out Component? kept)) return Unsafe.As<T>(kept);
        T? found = FirstOf<T>(components);
        _ownAsks.Keep(type, ComponentsVersion, Unsafe.As<Component>(found));
        return found;
    }

    private static T? FirstOf<T>(List<Component> components) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match) return match;
        }
        return null;
    }

    /// <summary>The first component assignable to type, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (Component component in _components)
        {
            if (type.IsInstanceOfType(component)) return component;
        }
        return null;
    }

    /// <summary>
    /// The first component assignable to T into component; false (and null) when there is none. Allocates nothing.
    /// </summary>
    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Every component assignable to T, as a new array.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Clears results and fills it with every component assignable to T; allocates nothing.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (Component component in _components)
        {
            if (component is T match) results.Add(match);
        }
    }

    /// <summary>The first T on this object or a descendant, depth first, skipping inactive objects unless
    /// asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        foreach (Transform child in transform)
        {
            T? found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every T on this object and its descendants, depth first, as a new array.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    /// <summary>Clears results and fills it depth first; inactive objects are skipped unless asked.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectInChildren(includeInactive, results);
    }

    /// <summary>The first T on this object or its nearest parent that has one; inactive skipped unless asked.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        // Above an active object every object is active, so its answer is the same either way and is kept until
        // this object or one above it changes parents, or any object changes components; an inactive or destroyed
        // one walks.
        if (!activeInHierarchy || IsDestroyed) return FindInParent<T>(includeInactive);
        long version = (long)transform.ChainVersion << 32 | (uint)Engine.ComponentVersion;
        Type type = typeof(T);
        if (_parentAsks.TryGet(type, version, out Component? kept)) return Unsafe.As<T>(kept);
        T? found = FindInParent<T>(includeInactive);
        _parentAsks.Keep(type, version, Unsafe.As<Component>(found));
        return found;
    }

    /// <summary>Called when a parent above changes: the answers found up the old chain are dropped with it.</summary>
    internal void ForgetParentAsks() => _parentAsks.Forget();


    private T? FindInParent<T>(bool includeInactive) where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            T? found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Clears results and fills it with every T from this object up to the root.</summary>
    public void GetComponentsInParent<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            foreach (Component component in t.gameObject._components)
            {
                if (component is T match) results.Add(match);
            }
        }
    }

    internal void RemoveComponent(Component component)
    {
        ComponentsForChange().Remove(component);
        // Answers to asks from here and below may name it: they are dropped with the chain's key, as at a change of
        // parent, rather than left holding it.
        _ownAsks.Forget();
        transform.MarkChainStale();
        Engine.ComponentVersion++;
        ComponentsVersion++;
    }

    internal Component AddComponentWithoutNotifications(Type componentType)
    {
        Component component = CreateComponent(componentType);
        ComponentsForChange().Add(component);
        Engine.ComponentVersion++;
        ComponentsVersion++;
        return component;
    }

    /// <summary>The first T on this object or a descendant, depth first, whose behaviour is active and enabled
    /// unless inactive ones are asked for; called on an object known to be active in its hierarchy (or with
    /// includeInactive), so the walk only checks each child's own flag.</summary>
    internal T? FirstInChildren<T>(bool includeInactive) where T : Component
    {
        foreach (Component component in _components)
        {
            if (component is T match && (includeInactive || match is not Behaviour b || b.isActiveAndEnabled))
                return match;
        }
        foreach (Transform child in transform)
        {
            GameObject next = child.gameObject;
            if (!includeInactive && (!next._activeSelf || next.IsDying)) continue;
            T? hit = next.FirstInChildren<T>(includeInactive);
            if (hit is not null) return hit;
        }
        return null;
    }

    private void CollectInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (Component component in _components)
        {
            if (component is T match) results.Add(match);
        }
        foreach (Transform child in transform) child.gameObject.CollectInChildren(includeInactive, results);
    }

    private Component CreateComponent(Type componentType)
    {
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract)
        {
            throw new ArgumentException($"'{componentType.Name}' is not a concrete component type.",
                nameof(componentType));
        }
        if (componentType == typeof(Transform))
        {
            throw new InvalidOperationException("Every object already has its one transform.");
        }
        GameObject? previous = _constructingOwner;
        _constructingOwner = this;
        try
        {
            return (Component)Activator.CreateInstance(componentType, nonPublic: true)!;
        }
        catch (System.Reflection.TargetInvocationException error) when (error.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(error.InnerException);
            throw;
        }
        finally
        {
            _constructingOwner = previous;
        }
    }
}
