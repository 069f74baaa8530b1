/*
 * Registers data files by reflection, from class names and file lists held in configuration.
 * BindDataFiles walks the bindings in order and gets each class through FindBindingType, which
 * turns a FileNotFoundException into null. A binding that fails a check is logged and skipped, so
 * later ones still run.
 */
using System.Reflection;
using QuorData;

namespace Framework.Core;

public sealed partial class SystemCore
{
    /// <summary>
    /// Hands each binding's files to its data manager's static "AddDataFile". Only data managers are
    /// accepted: configuration text must not choose an arbitrary class to call into.
    /// </summary>
    private static void BindDataFiles(List<QrdBinding>? bindings)
    {
        if (bindings == null) return;
        foreach (var binding in bindings)
        {
            var type = FindBindingType(binding.StorageClass);
            if (type == null || !typeof(IGameDataManager).IsAssignableFrom(type))
            {
                Log.Error("Could not load type: {0}", binding.StorageClass);
                continue;
            }
            // FlattenHierarchy lets a public static method inherited from a base class match too.
            var method = type.GetMethod("AddDataFile",
                BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy, new[] { typeof(string) });
            if (method == null)
            {
                Log.Error("Could not find function: {0}.{1}", binding.StorageClass, "AddDataFile");
                continue;
            }
            // An exception inside the called method surfaces as TargetInvocationException and ends
            // the whole loop, later bindings included.
            foreach (string file in binding.Files) method.Invoke(null, new object[] { file });
        }
    }

    private static Type? FindBindingType(string className)
    {
        try
        {
            return TypeResolver(className);
        }
        catch (FileNotFoundException ex)
        {
            Log.Warning("Class '{0}' not found in assembly\n{1}", className, ex);
            return null;
        }
    }

    /// <summary>
    /// Searches only assemblies already loaded, so the result depends on when it runs; if two
    /// define the name, the first listed wins.
    /// </summary>
    private static Type? ResolveLoadedType(string className)
    {
        if (string.IsNullOrEmpty(className)) return null;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            var type = assembly.GetType(className, throwOnError: false);
            if (type != null) return type;
        }
        return null;
    }
}
