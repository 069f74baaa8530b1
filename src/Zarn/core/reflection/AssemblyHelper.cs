using System.Reflection;

namespace Framework.Core;

/// <summary>
/// Finds classes across the loaded code modules by name, base class or attribute. The native programs' class
/// finder, which honours the script compiler's exclusions, is the script layer's <c>AssemblyHelper.FindType</c>.
/// </summary>
public static class AssemblyHelper
{
    /// <summary>The modules loaded when the class was first used, in load order; never refreshed.</summary>
    public static readonly Assembly[] allAssemblies = AppDomain.CurrentDomain.GetAssemblies();

    public static Type? GetTypeFromPartialName(Assembly? assembly, string name)
    {
        if (assembly == null) return null;
        try
        {
            foreach (Type type in TryGetTypes(assembly))
            {
                if (string.Equals(type.Name, name, StringComparison.OrdinalIgnoreCase)) return type;
            }
        }
        catch (Exception)
        {
            // A lookup by name answers none rather than failing.
        }
        return null;
    }

    public static Type? GetTypeFromPartialName(string name)
    {
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type? found = GetTypeFromPartialName(assembly, name);
            if (found != null) return found;
        }
        return null;
    }

    public static Type[] TryGetTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null).ToArray()!;
        }
        catch (Exception)
        {
            return [];
        }
    }

    public static Assembly? GetAssembly(string name)
    {
        string prefix = name + ",";
        return allAssemblies.FirstOrDefault(a => (a.FullName ?? string.Empty).StartsWith(prefix,
            StringComparison.Ordinal));
    }

    public static List<Type> GetTypeByParent<T>() => GetTypeByParent<T>(false);

    public static List<Type> GetTypeByParent<T>(bool excludeNonConcrete) =>
        AppDomain.CurrentDomain.GetAssemblies().SelectMany(a => GetTypeByParent<T>(a, excludeNonConcrete)).ToList();

    public static List<Type> GetTypeByParent<T>(Assembly assembly) => GetTypeByParent<T>(assembly, false);

    public static List<Type> GetTypeByParent<T>(Assembly assembly, bool excludeNonConcrete) =>
        Candidates(assembly, typeof(T)).Where(t => Matches<T>(t, excludeNonConcrete)).ToList();

    /// <summary>
    /// The types of <paramref name="assembly"/> a search for <paramref name="indexed"/> (a base or an attribute)
    /// must test: the build's list of them for this program (see <see cref="BuiltTypes"/>), else every type.
    /// </summary>
    public static IEnumerable<Type> Candidates(Assembly assembly, Type indexed) =>
        BuiltTypes.Of(indexed, assembly) ?? (IEnumerable<Type>)TryGetTypes(assembly);

    public static List<Type> GetTypeByAttribute(Type attribute) => GetTypeByAttribute(attribute, null);

    public static List<Type> GetTypeByAttribute(Type attribute, Type? parent) =>
        AppDomain.CurrentDomain.GetAssemblies().SelectMany(a => GetTypeByAttribute(a, attribute, parent)).ToList();

    public static List<Type> GetTypeByAttribute(Assembly assembly, Type attribute) =>
        GetTypeByAttribute(assembly, attribute, null);

    public static List<Type> GetTypeByAttribute(Assembly assembly, Type attribute, Type? parent)
    {
        var result = new List<Type>();
        foreach (Type type in Candidates(assembly, attribute))
        {
            if (parent != null && !parent.IsAssignableFrom(type)) continue;
            try
            {
                if (type.GetCustomAttributes(attribute, true).Length > 0) result.Add(type);
            }
            catch (Exception)
            {
                // A type whose attributes cannot be read is left out.
            }
        }
        return result;
    }

    /// <summary>
    /// Whether code of <paramref name="assembly"/> can derive from or apply a type of <paramref name="home"/>:
    /// only the home module and those that reference it can, so a search for subclasses or marked classes reads
    /// no other (the class library's thousands of types among them). Core library types are referenced through
    /// facades, so for those every module can.
    /// </summary>
    public static bool CanUseTypesOf(Assembly assembly, Assembly home)
    {
        if (assembly == home || home == typeof(object).Assembly) return true;
        string? name = home.GetName().Name;
        return assembly.GetReferencedAssemblies().Any(r => string.Equals(r.Name, name, StringComparison.Ordinal));
    }

    internal static bool Matches<T>(Type type, bool excludeNonConcrete)
    {
        if (!typeof(T).IsAssignableFrom(type)) return false;
        return !excludeNonConcrete || !(type.IsAbstract || type.IsInterface || type.IsGenericType);
    }
}
