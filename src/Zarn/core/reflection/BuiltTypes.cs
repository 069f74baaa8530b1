using System.Collections.Concurrent;
using System.Reflection;

namespace Framework.Core;

/// <summary>
/// This program's own types, listed by the build for each type marked <see cref="BuildIndexedAttribute"/>: the types
/// a marked base class or interface can be assigned from (itself included), or the classes that carry a marked
/// attribute on themselves or a base class. A search over this program asks here instead of loading every one of its
/// thousands of types, which costs start-up time and memory; it applies its own test to what it gets, as it did to
/// every type. Any thread.
/// </summary>
public static partial class BuiltTypes
{
    private static readonly Assembly Program = typeof(BuiltTypes).Assembly;
    private static readonly Lazy<Dictionary<string, string[]>> Names = new(Lists);
    private static readonly ConcurrentDictionary<Type, Type[]> Resolved = new();

    /// <summary>
    /// The listed types of <paramref name="marked"/> in <paramref name="assembly"/>, in the order its own type list
    /// gives them; null when the assembly is not this program or the type is not marked, and the caller searches as
    /// before.
    /// </summary>
    public static IReadOnlyList<Type>? Of(Type marked, Assembly assembly)
    {
        if (assembly != Program || marked.Assembly != Program || marked.FullName is not { } name) return null;
        if (!Names.Value.TryGetValue(name, out string[]? listed)) return null;
        return Resolved.GetOrAdd(marked, _ => Resolve(listed));
    }

    private static Type[] Resolve(string[] names)
    {
        var types = names.Select(n => Program.GetType(n, throwOnError: true)!).ToArray();
        // The metadata token is the row of the type's own table: the order the program's type list is in.
        Array.Sort(types, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return types;
    }

    private static partial Dictionary<string, string[]> Lists();
}
