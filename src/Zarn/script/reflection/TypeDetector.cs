using System.Reflection;
using Framework.Core;

namespace Framework.QuorScript;

/// <summary>Classes by base class over an <see cref="AssemblyDetector"/>; holds the current detector.</summary>
public sealed class TypeDetector
{
    private static readonly TypeDetector InternalDefaultDetector = new(new AssemblyDetector());
    private static TypeDetector _internalCurrentDetector = InternalDefaultDetector;

    private readonly AssemblyDetector _assemblyDetector;

    public TypeDetector(AssemblyDetector assemblyDetector)
    {
        _assemblyDetector = assemblyDetector;
    }

    public static TypeDetector Default => InternalDefaultDetector;

    /// <summary>The current detector; setting none restores the default one.</summary>
    public static TypeDetector? Current
    {
        get => _internalCurrentDetector;
        set => _internalCurrentDetector = value ?? InternalDefaultDetector;
    }

    public List<Type> GetTypeByParent<T>(bool excludeNonConcrete)
    {
        var result = new List<Type>();
        foreach (Assembly assembly in _assemblyDetector.Assemblies)
        {
            if (!CanHoldSubtypes(assembly, typeof(T).Assembly)) continue;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                Log.Warning(assembly.FullName + "::" + e.Message);
                continue;
            }
            result.AddRange(types.Where(t => AssemblyHelper.Matches<T>(t, excludeNonConcrete)));
        }
        return result;
    }

    // A class deriving from a type lives in the type's own module or in one that references it: reading the types
    // of every other module (the class library's, thousands of them) would only load them for nothing. Types of
    // the core library are referenced through facades, so for those every module is read.
    private static bool CanHoldSubtypes(Assembly assembly, Assembly home)
    {
        if (assembly == home || home == typeof(object).Assembly) return true;
        string? name = home.GetName().Name;
        return assembly.GetReferencedAssemblies().Any(r => string.Equals(r.Name, name, StringComparison.Ordinal));
    }
}
