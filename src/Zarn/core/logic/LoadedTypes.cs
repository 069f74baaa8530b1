using System.Reflection;

namespace Framework.Core;

/// <summary>
/// Lists concrete types of the loaded assemblies that implement an interface. Stands in until the
/// type detector is wired here; it only ever looks at assemblies already loaded.
/// </summary>
internal static class LoadedTypes
{
    public static IEnumerable<Type> Implementing<T>()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic || IsPlatformAssembly(assembly)) continue;
            foreach (var type in SafeTypes(assembly))
            {
                if (typeof(T).IsAssignableFrom(type)) yield return type;
            }
        }
    }

    private static bool IsPlatformAssembly(Assembly assembly)
    {
        string name = assembly.GetName().Name ?? string.Empty;
        return name.StartsWith("System", StringComparison.Ordinal) ||
               name.StartsWith("Microsoft", StringComparison.Ordinal) || name == "mscorlib" || name == "netstandard";
    }

    private static Type[] SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            return ex.Types.Where(t => t != null).ToArray()!;
        }
    }
}
