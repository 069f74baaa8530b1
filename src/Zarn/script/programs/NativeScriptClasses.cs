using System.Collections.Concurrent;
using System.Reflection;
using Framework.Core;

namespace Framework.QuorScript;

/// <summary>
/// The precompiled script classes of the loaded modules, by full name and by simple name (letter case ignored).
/// Rebuilt when modules were loaded since the last build. Modules the compiler excludes are skipped, and like the
/// compiler's type finder a later-loaded module's class wins over an earlier one of the same name.
/// </summary>
public sealed class NativeScriptClasses
{
    private readonly object _gate = new();
    private Dictionary<string, Type> _byFullName = new(StringComparer.Ordinal);
    private Dictionary<string, Type> _bySimpleName = new(StringComparer.OrdinalIgnoreCase);
    private int _assemblyCount = -1;
    // Every element of a window has a program of its own: the public methods of a class are looked up once per
    // world, not once per element opened, and read without a lock on every event an element raises.
    private readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> _methods = new();

    /// <summary>The marked class of that full or simple name, or null.</summary>
    public Type? Find(string name)
    {
        lock (_gate)
        {
            if (Lookup(name) is { } known) return known;
            Assembly[] assemblies = AppDomain.CurrentDomain.GetAssemblies();
            if (assemblies.Length == _assemblyCount) return null;
            Rebuild(assemblies);
            return Lookup(name);
        }
    }

    /// <summary>The class's public method of that name, looked up once per name (a miss included).</summary>
    /// <exception cref="AmbiguousMatchException">Several public methods share the name; nothing is kept.</exception>
    public MethodInfo? FindMethod(Type type, string name)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(name);
        return _methods.GetOrAdd((type, name), static key =>
            key.Type.GetMethod(key.Name, BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance));
    }

    private Type? Lookup(string name) =>
        _byFullName.GetValueOrDefault(name) ?? _bySimpleName.GetValueOrDefault(name);

    private void Rebuild(Assembly[] assemblies)
    {
        (_byFullName, _bySimpleName) = Index(assemblies, ScriptCompilerSettings.IsAssemblyExcluded);
        _assemblyCount = assemblies.Length;
    }

    internal static (Dictionary<string, Type> ByFullName, Dictionary<string, Type> BySimpleName) Index(
        IEnumerable<Assembly> assemblies,
        Func<string, bool> isExcluded)
    {
        var byFullName = new Dictionary<string, Type>(StringComparer.Ordinal);
        var bySimpleName = new Dictionary<string, Type>(StringComparer.OrdinalIgnoreCase);
        foreach (Assembly assembly in assemblies)
        {
            if (assembly.IsDynamic || isExcluded(assembly.GetName().Name ?? string.Empty)) continue;
            if (!AssemblyHelper.CanUseTypesOf(assembly, typeof(QuorScriptClassAttribute).Assembly)) continue;
            foreach (Type type in AssemblyHelper.Candidates(assembly, typeof(QuorScriptClassAttribute)))
            {
                if (!type.IsClass || !type.IsDefined(typeof(QuorScriptClassAttribute), false)) continue;
                byFullName[type.FullName ?? type.Name] = type;
                bySimpleName[type.Name] = type;
            }
        }
        return (byFullName, bySimpleName);
    }
}
