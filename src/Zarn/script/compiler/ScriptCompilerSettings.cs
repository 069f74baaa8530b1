using System.Reflection;
using Framework.Core;

namespace Framework.QuorScript;

/// <summary>
/// Process-wide exclusions of QuorScript's type lookup and member access, the bounds of every run, and the
/// replacement-module registry. The exclusions are the process's, like the type-name cache that relies on them:
/// each world's start-up adds its configuration's names once, and readers on any thread see a complete list.
/// </summary>
public static class ScriptCompilerSettings
{
    /// <summary>
    /// Namespace parts scripts never reach by default, on top of the allow-list of <see cref="ScriptSurface"/>:
    /// a second wall, and the one the configuration's "CompilerExcludedNamespaces" extends. Matched as substrings
    /// of a type's full name, case ignored.
    /// </summary>
    public static readonly IReadOnlyList<string> DefaultExcludedNamespaces =
    [
        "System.IO.", "System.Diagnostics", "System.Net.", "System.Reflection", "System.Runtime",
        "System.Threading", "Microsoft.Win32", "System.Security", "System.Activator", "System.AppDomain",
        "System.Environment", "System.Type", "System.RuntimeType", "System.Console", "System.Delegate",
        "System.MulticastDelegate", "System.GC", "System.Resources", "System.CodeDom", "System.Xml",
        "System.Web", "System.Data.",
    ];

    /// <summary>The bounds of every script compile and run; replace it whole to change one.</summary>
    public static ScriptRunLimits Limits { get; set; } = new();

    private static readonly object _gate = new();
    // Replaced whole under the gate, never changed in place: engines on other threads read them meanwhile.
    private static volatile string[] _excludedAssemblies = ["Jint", "Corvant"];
    private static volatile string[] _excludedNamespaces = [.. DefaultExcludedNamespaces];
    private static readonly Dictionary<string, Assembly> _overridesAssembly = new();
    private static readonly List<Assembly> _overrideOrder = new();

    /// <summary>Excludes the module from scripts; a name excluded already is not added again.</summary>
    public static void ExcludeAssembly(string name) => ExcludeAssembly([name]);

    public static void ExcludeAssembly(IEnumerable<string>? names)
    {
        if (names == null) return;
        lock (_gate) _excludedAssemblies = Extended(_excludedAssemblies, names);
    }

    /// <summary>Excludes the namespace part from scripts; a part excluded already is not added again.</summary>
    public static void ExcludeNameSpace(string nameSpace) => ExcludeNameSpace([nameSpace]);

    public static void ExcludeNameSpace(IEnumerable<string>? nameSpaces)
    {
        if (nameSpaces == null) return;
        lock (_gate) _excludedNamespaces = Extended(_excludedNamespaces, nameSpaces);
    }

    public static bool IsAssemblyExcluded(string name) => Array.IndexOf(_excludedAssemblies, name) >= 0;

    public static bool IsNameSpaceExcluded(string? nameSpace)
    {
        if (nameSpace == null) return false;
        foreach (string part in _excludedNamespaces)
        {
            if (nameSpace.Contains(part, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether scripts may name, create or call into the type: it is on the script-visible surface and neither its
    /// namespace nor its module is excluded by the configuration. Arrays and generic instances are judged by their
    /// element and type arguments too.
    /// </summary>
    public static bool IsTypeReachable(Type? type)
    {
        if (!ScriptSurface.IsTypeVisible(type)) return false;
        return IsTypeNotExcluded(type);
    }

    /// <summary>Whether scripts may use the member through a value of the owner type.</summary>
    public static bool IsMemberReachable(Type owner, MemberInfo member) =>
        ScriptSurface.IsMemberVisible(owner, member) && IsTypeNotExcluded(owner) &&
        IsTypeNotExcluded(member.DeclaringType);

    private static bool IsTypeNotExcluded(Type? type)
    {
        if (type == null) return true;
        while (type.HasElementType) type = type.GetElementType()!;
        if (type.IsGenericParameter) return true;
        if (IsNameSpaceExcluded(type.Namespace + "." + type.Name)) return false;
        if (IsAssemblyExcluded(AssemblyNames.ShortName(type.Assembly))) return false;
        if (!type.IsGenericType) return true;
        foreach (Type argument in type.GetGenericArguments())
        {
            if (!IsTypeNotExcluded(argument)) return false;
        }
        return true;
    }

    // Every world's start-up names the same configured exclusions: a repeat leaves the list as it is.
    private static string[] Extended(string[] current, IEnumerable<string> added)
    {
        List<string>? extended = null;
        foreach (string name in added)
        {
            if (Array.IndexOf(current, name) >= 0 || extended?.Contains(name) == true) continue;
            (extended ??= [.. current]).Add(name);
        }
        return extended?.ToArray() ?? current;
    }

    public static void OverrideAssembly(Assembly? assembly)
    {
        if (assembly == null) return;
        string fullName = assembly.FullName ?? string.Empty;
        if (_overridesAssembly.TryGetValue(fullName, out Assembly? registered))
        {
            QuorScriptCompiler.ResetTypeResolutionForAssembly(registered);
            _overridesAssembly[fullName] = assembly;
            _overrideOrder[_overrideOrder.IndexOf(registered)] = assembly;
            QuorScriptManager.TriggerAssemblyReload();
            return;
        }
        _overridesAssembly[fullName] = assembly;
        _overrideOrder.Add(assembly);
    }

    public static void OverrideAssembly(IEnumerable<Assembly>? assemblies)
    {
        if (assemblies == null) return;
        var seen = new HashSet<string>();
        foreach (Assembly assembly in assemblies)
        {
            if (!seen.Add(assembly.FullName ?? string.Empty))
                throw new ArgumentException("Assembly registered twice: " + assembly.FullName);
            OverrideAssembly(assembly);
        }
    }

    public static bool IsAssemblyOverride(string name) => _overridesAssembly.ContainsKey(name);

    public static Type? GetTypeFromOverride(Type? type)
    {
        if (type == null) return null;
        foreach (Assembly assembly in _overrideOrder)
        {
            foreach (Type candidate in AssemblyHelper.TryGetTypes(assembly))
            {
                if (candidate.FullName == type.FullName) return candidate;
            }
        }
        return null;
    }
}
