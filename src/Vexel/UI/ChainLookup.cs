namespace Vexel.UI;

/// <summary>
/// A component of type T looked for on an object, its parent or up its chain, kept until an object is moved under
/// another parent or any object gains or loses a component: the interface asks for the same ones at every build and
/// every marker move, and each ask walked the chain calling every object's component search. Main thread only.
/// </summary>
internal struct ChainLookup<T> where T : class
{
    private int _hierarchy;
    private int _components;
    private bool _isKept;
    private T? _found;

    /// <summary>The first T on from's own object, or null.</summary>
    public T? OnObject(Component from)
    {
        if (IsKept(from.Engine)) return _found;
        return Keep(from.Engine, from.gameObject.GetComponent<T>());
    }

    /// <summary>The first T on the parent of from's object, or null (what
    /// <c>transform.parent?.GetComponent&lt;T&gt;()</c> gives).</summary>
    public T? OnParent(Component from)
    {
        if (IsKept(from.Engine)) return _found;
        return Keep(from.Engine, from.transform.parent?.GetComponent<T>());
    }

    /// <summary>The nearest T from from's object up, as <see cref="GameObject.GetComponentInParent{T}"/> gives it.
    /// </summary>
    public T? InParent(Component from)
    {
        // The walk skips inactive objects, and no count follows activity: only an active object's answer is kept,
        // since every object above an active one is active too.
        if (!from.gameObject.activeInHierarchy) return from.gameObject.GetComponentInParent<T>();
        if (IsKept(from.Engine)) return _found;
        return Keep(from.Engine, from.gameObject.GetComponentInParent<T>());
    }

    private readonly bool IsKept(Engine engine)
        => _isKept && _hierarchy == engine.HierarchyVersion && _components == engine.ComponentVersion;

    private T? Keep(Engine engine, T? found)
    {
        (_hierarchy, _components, _isKept, _found) = (engine.HierarchyVersion, engine.ComponentVersion, true, found);
        return found;
    }
}
