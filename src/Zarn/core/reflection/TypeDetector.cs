/*
 * Searches a fixed set of assemblies for the classes assignable to a given type, and keeps one
 * chosen detector per world. GetTypeByParent passes over assemblies that cannot use the type,
 * takes candidates from the build's list or the whole assembly, and applies Matches to each. The
 * default detector covers every assembly loaded when this class was first initialized.
 */
using System.Reflection;
using Framework.Core;

namespace Framework.Core;

/// <summary>Classes by base class over an <see cref="AssemblyDetector"/>; holds each world's current detector.
/// </summary>
public sealed class TypeDetector
{
    private static readonly TypeDetector InternalDefaultDetector = new(new AssemblyDetector());
    private static readonly WorldLocal<Choice> _current = new(static () => new Choice());

    private readonly AssemblyDetector _assemblyDetector;

    public TypeDetector(AssemblyDetector assemblyDetector)
    {
        _assemblyDetector = assemblyDetector;
    }

    public static TypeDetector Default => InternalDefaultDetector;

    /// <summary>The current world's detector; setting none restores the default one.</summary>
    public static TypeDetector? Current
    {
        get => _current.Value.Detector;
        set => _current.Value.Detector = value ?? InternalDefaultDetector;
    }

    /// <summary>
    /// The type itself is among the results unless excludeNonConcrete removes it.
    /// </summary>
    public List<Type> GetTypeByParent<T>(bool excludeNonConcrete)
    {
        var result = new List<Type>();
        foreach (Assembly assembly in _assemblyDetector.Assemblies)
        {
            if (!AssemblyHelper.CanUseTypesOf(assembly, typeof(T).Assembly)) continue;
            IEnumerable<Type> types;
            try
            {
                types = BuiltTypes.Of(typeof(T), assembly) ?? assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                Log.Warning(assembly.FullName + "::" + e.Message);
                // One type that fails to load drops the whole assembly here, unlike TryGetTypes,
                // which keeps the ones that loaded.
                continue;
            }
            result.AddRange(types.Where(t => AssemblyHelper.Matches<T>(t, excludeNonConcrete)));
        }
        return result;
    }

    // The detector one world chose.
    private sealed class Choice
    {
        public TypeDetector Detector { get; set; } = InternalDefaultDetector;
    }
}
