/*
 * Lets scripts find or add engine components by class name. The name-based methods first resolve
 * the text through GetType, then search or extend the GameObject; a name that resolves to nothing
 * ends the call there with null or an empty array. The Transform overloads only forward to the
 * object that owns the transform, so a change to the lookup belongs in the GameObject forms.
 */
using Vexel;

namespace Framework.QuorScript;

/// <summary>Engine components by class name, for scripts. Main thread only.</summary>
public static partial class ScriptUtils
{
    // A name that resolves to no class finds nothing and adds nothing.
    public static Component? GetComponent(GameObject go, string type) =>
        GetType(type) is { } resolved ? go.GetComponent(resolved) : null;

    public static Component? GetComponent(Transform t, string type) => GetComponent(t.gameObject, type);

    public static Component[] GetComponents(GameObject go, string type) =>
        GetType(type) is { } resolved ? OfType(go.GetComponents<Component>(), resolved) : [];

    public static Component[] GetComponents(Transform t, string type) => GetComponents(t.gameObject, type);

    /// <summary>The first match on the object or its active descendants, depth first.</summary>
    public static Component? GetComponentInChildren(GameObject go, string type)
    {
        if (GetType(type) is not { } resolved) return null;
        foreach (Component component in go.GetComponentsInChildren<Component>())
        {
            // Matches by assignability, so a component of a derived class also counts when the
            // name is that of its base class.
            if (resolved.IsInstanceOfType(component)) return component;
        }
        return null;
    }

    public static Component? GetComponentInChildren(Transform t, string type) =>
        GetComponentInChildren(t.gameObject, type);

    public static Component[] GetComponentsInChildren(GameObject go, string type) =>
        GetType(type) is { } resolved ? OfType(go.GetComponentsInChildren<Component>(), resolved) : [];

    public static Component[] GetComponentsInChildren(Transform t, string type) =>
        GetComponentsInChildren(t.gameObject, type);

    /// <summary>
    /// Adds without looking for an existing component first; GetOrAddComponent is the form that
    /// reuses one.
    /// </summary>
    public static Component? AddComponent(GameObject go, string type) =>
        GetType(type) is { } resolved ? go.AddComponent(resolved) : null;

    public static Component? AddComponent(Transform t, string type) => AddComponent(t.gameObject, type);

    /// <summary>The object's live component of that class, or a new one added to it.</summary>
    public static Component? GetOrAddComponent(GameObject go, string type)
    {
        if (GetType(type) is not { } resolved) return null;
        Component? existing = go.GetComponent(resolved);
        // The test uses the component's own conversion to bool, not a null check; replacing it
        // with ?? would test the reference alone and could return a component that is no longer
        // live.
        return existing ? existing : go.AddComponent(resolved);
    }

    public static Component? GetOrAddComponent(Transform t, string type) => GetOrAddComponent(t.gameObject, type);

    /// <summary>
    /// The class is fixed at compile time, so no name is resolved and there is no null result for
    /// an unknown class.
    /// </summary>
    public static T GetOrAddComponent<T>(GameObject go) where T : Component
    {
        T? existing = go.GetComponent<T>();
        return existing ? existing! : go.AddComponent<T>();
    }

    /// <summary>
    /// Keeps the input order and gives an empty array, not null, when nothing matches.
    /// </summary>
    private static Component[] OfType(Component[] components, Type type) =>
        Array.FindAll(components, type.IsInstanceOfType);
}
