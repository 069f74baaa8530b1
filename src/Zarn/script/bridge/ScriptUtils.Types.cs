/*
 * Finds types by text, converts numbers to enums and makes default values. GetType tries the game
 * assembly, then the core library, then a loaded module named by the text itself.
 */
using System.Reflection;
using Framework.Core;

namespace Framework.QuorScript;

/// <summary>The script bridge; this file holds its type utilities.</summary>
public static partial class ScriptUtils
{
    /// <summary>
    /// "Ns.Item, Mod" looks for Ns.Item in Mod; "Ns.Item" looks for the full name in a module
    /// called Ns. A module that is not loaded throws, while a missing type in a loaded one gives
    /// null.
    /// </summary>
    public static Type? GetType(string typeName)
    {
        Type? found = AssemblyHelper.GetAssembly("Zarn")?.GetType(typeName)
            ?? typeof(object).Assembly.GetType(typeName);
        if (found != null) return found;
        // The comma is tested first because a name with a module part may hold dots too.
        int comma = typeName.IndexOf(',');
        if (comma > 0) return FromNamedModule(typeName[(comma + 1)..].Trim(), typeName[..comma].Trim());
        int dot = typeName.IndexOf('.');
        if (dot > 0) return FromNamedModule(typeName[..dot], typeName);
        return AssemblyHelper.GetTypeFromPartialName(typeName);
    }

    public static string GetTypeName(object obj) => obj.GetType().FullName!;

    public static object? Convert(object? val, string typeTo) => Convert(val, GetType(typeTo));

    public static object? Convert(object? val, Type? typeTo)
    {
        // A number without a named member still converts; a string throws ArgumentException.
        if (typeTo is { IsEnum: true } && val != null) return Enum.ToObject(typeTo, val);
        Log.Error("Convert {0} to {1} - Not implemented yet", val, typeTo);
        return null;
    }

    public static object? GetDefault(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    public static void DebugInspector(object obj) => Log.Trace("Debug " + obj);

    // Only modules already loaded are consulted: a text naming a module never makes one load.
    private static Type? FromNamedModule(string moduleName, string typeName)
    {
        Assembly? module = AppDomain.CurrentDomain.GetAssemblies()
            .FirstOrDefault(a => a.GetName().Name == moduleName);
        if (module == null) throw new FileNotFoundException("Could not load file or assembly '" + moduleName + "'.");
        return module.GetType(typeName);
    }
}
