/*
 * Takes the assemblies loaded in the process at construction, filters them by short name and keeps
 * the result as a fixed list. The constructor fills the exclusion lists first and then asks
 * CanInclude about each assembly, so those lists must be complete before the loop. TypeDetector
 * walks the result to search for classes. Assemblies loaded later do not appear; a new detector is
 * needed to see them.
 */
using System.Collections.ObjectModel;
using System.Reflection;

namespace Framework.Core;

/// <summary>A snapshot of the code modules to scan, without the class library's modules and given exclusions.</summary>
public sealed class AssemblyDetector
{
    public static readonly string[] SystemsName = ["System.Private.CoreLib", "mscorlib", "netstandard", "System"];
    /// <summary>
    /// The trailing dot keeps a name such as Systematic in, while the bare name System is caught by
    /// the exact list.
    /// </summary>
    public static readonly string[] SystemsStartWith = ["System.", "Microsoft."];

    private readonly List<string> _excludeName = new();
    private readonly List<string> _excludeStartWith = new();
    private readonly bool _includeAll;
    private readonly List<Assembly> _assemblies = new();
    private readonly ReadOnlyCollection<Assembly> _readOnlyAssemblies;

    /// <summary>
    /// Without arguments nothing is filtered, class library included.
    /// </summary>
    public AssemblyDetector() : this(null, null, true)
    {
    }

    public AssemblyDetector(IEnumerable<string>? excludeAssembly, IEnumerable<string>? excludeAssemblyStartWith)
        : this(excludeAssembly, excludeAssemblyStartWith, false)
    {
    }

    public AssemblyDetector(
        IEnumerable<string>? excludeAssembly,
        IEnumerable<string>? excludeAssemblyStartWith,
        bool includeAll)
    {
        _includeAll = includeAll;
        if (!includeAll)
        {
            // Skipped when everything is included, so IsExclude then answers false for every name.
            if (excludeAssembly != null) _excludeName.AddRange(excludeAssembly);
            if (excludeAssemblyStartWith != null) _excludeStartWith.AddRange(excludeAssemblyStartWith);
        }
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (CanInclude(AssemblyNames.ShortName(assembly))) _assemblies.Add(assembly);
        }
        _readOnlyAssemblies = _assemblies.AsReadOnly();
    }

    public IReadOnlyList<Assembly> Assemblies => _readOnlyAssemblies;

    public bool CanInclude(string name)
    {
        if (_includeAll) return true;
        if (IsSystem(name)) return false;
        return !IsExclude(name);
    }

    public bool IsExclude(string name) =>
        _excludeName.Contains(name) || _excludeStartWith.Any(p => name.StartsWith(p, StringComparison.Ordinal));

    public bool IsSystem(string name) =>
        SystemsName.Contains(name) || SystemsStartWith.Any(p => name.StartsWith(p, StringComparison.Ordinal));
}
