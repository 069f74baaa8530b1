using System.Collections.Concurrent;
using System.Reflection;
using Framework.Core;

namespace Framework.QuorScript;

public sealed partial class QuorScriptCompiler
{
    /// <summary>The marker type of "void" where a declaration allows it (a function without result).</summary>
    public sealed class VoidType
    {
    }

    // Process-wide and written on every first lookup of a name: each engine (one per test thread) compiles on
    // its own main thread, so the cache must take concurrent writers.
    private static readonly ConcurrentDictionary<string, Type?> _resolvedTypes = new()
    {
        ["int"] = typeof(int),
        ["float"] = typeof(float),
        ["long"] = typeof(long),
        ["double"] = typeof(double),
        ["bool"] = typeof(bool),
        ["string"] = typeof(string),
        ["object"] = typeof(object),
        ["date"] = typeof(DateTime),
        ["byte"] = typeof(byte),
        ["short"] = typeof(short),
        ["char"] = typeof(char),
        ["Object"] = typeof(object),
        ["void"] = null,
    };

    private static List<Assembly>? _assemblies;

    /// <summary>Names resolved so far; keys carry the arity suffix of generic definitions.</summary>
    public static IReadOnlyDictionary<string, Type?> ResolvedTypes => _resolvedTypes;

    /// <summary>The type a script names p with the given number of type arguments, or none.</summary>
    public static Type? FindType(string p, int genericsDimension)
    {
        string searched = genericsDimension > 0 ? p + "`" + genericsDimension : p;
        if (_resolvedTypes.TryGetValue(searched, out Type? cached)) return cached;
        _assemblies ??= BuildSearchOrder();
        foreach (Assembly assembly in _assemblies)
        {
            try
            {
                Type? found = FindInAssembly(assembly, searched);
                if (found == null) continue;
                _resolvedTypes[searched] = found;
                return found;
            }
            catch (Exception e)
            {
                Log.Exception(e, "Exception raised while finding type for " + searched);
            }
        }
        return null;
    }

    public static void ResetTypeResolutionForAssembly(Assembly asm)
    {
        var stale = new List<string>();
        foreach (KeyValuePair<string, Type?> entry in _resolvedTypes)
        {
            if (entry.Value != null && entry.Value.Assembly.FullName == asm.FullName) stale.Add(entry.Key);
        }
        foreach (string key in stale) _resolvedTypes.TryRemove(key, out _);
    }

    private static Type? FindInAssembly(Assembly assembly, string searched)
    {
        foreach (Type type in AssemblyHelper.TryGetTypes(assembly))
        {
            if (type.Name == searched && ScriptCompilerSettings.IsTypeReachable(type)) return type;
        }
        return null;
    }

    // Only modules already loaded are searched: a script naming a type never causes a module to load.
    private static List<Assembly> BuildSearchOrder()
    {
        var order = new List<Assembly>();
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            string name = AssemblyNames.ShortName(assembly);
            if (ScriptCompilerSettings.IsAssemblyExcluded(name)) continue;
            int existing = order.FindIndex(a => AssemblyNames.ShortName(a) == name);
            if (existing >= 0)
            {
                string? location = AssemblyNames.Location(assembly);
                bool keepEarlier = location == null || location.ToLowerInvariant().EndsWith("corvant.exe");
                if (!keepEarlier) order[existing] = assembly;
            }
            else if (AssemblyNames.Preferred.Contains(name))
            {
                order.Insert(0, assembly);
            }
            else
            {
                order.Add(assembly);
            }
        }
        return order;
    }
}
