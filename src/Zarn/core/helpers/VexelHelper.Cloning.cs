using System.Reflection;
using Vexel;

namespace Framework.Core;

public static partial class VexelHelper
{
    private const BindingFlags DeclaredMembers =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A clone of the template with no parent, zero local position and identity rotation (scale untouched),
    /// named exactly as the template; null for a missing template.
    /// </summary>
    public static GameObject? InstantiatePrefabClone(GameObject? template)
    {
        if (!template) return null;
        var clone = EngineObject.Instantiate(template!);
        Reset(clone.transform, false);
        clone.name = template!.name;
        return clone;
    }

    /// <summary>As the parentless clone, then re-parented keeping world placement (it stays at the origin).</summary>
    public static GameObject? InstantiatePrefabClone(GameObject? template, Transform? parent)
    {
        var clone = InstantiatePrefabClone(template);
        clone?.transform.SetParent(parent, true);
        return clone;
    }

    /// <summary>
    /// Copies the properties and fields that the component's own type declares from other; null when the two
    /// differ in run-time type. A property that fails to copy is skipped.
    /// </summary>
    public static T? GetCopyOf<T>(Component comp, T other)
        where T : Component
    {
        var type = comp.GetType();
        if (type != other.GetType()) return null;
        foreach (var property in type.GetProperties(DeclaredMembers))
        {
            if (!property.CanWrite) continue;
            try
            {
                property.SetValue(comp, property.GetValue(other));
            }
            catch (Exception)
            {
                // An unreadable or unwritable property (an indexer, a throwing setter) is left as it was.
            }
        }
        foreach (var field in type.GetFields(DeclaredMembers))
            field.SetValue(comp, field.GetValue(other));
        return comp as T;
    }

    /// <summary>Adds a T to the object and copies the model into it.</summary>
    public static T? AddComponent<T>(GameObject go, T model)
        where T : Component => GetCopyOf(go.AddComponent<T>(), model);

    /// <summary>The object's existing T untouched, or a new one copied from the model.</summary>
    public static T? GetOrAddComponent<T>(GameObject go, T model)
        where T : Component => go.GetComponent<T>() ?? AddComponent(go, model);
}
