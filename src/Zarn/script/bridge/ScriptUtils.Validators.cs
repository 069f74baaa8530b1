using System.Collections;
using System.Reflection;
using Framework.Core;

namespace Framework.QuorScript;

public static partial class ScriptUtils
{
    /// <summary>The window manager's registered layouts; set by the window toolkit.</summary>
    public static IScriptWindowLayouts? WindowLayouts
    {
        get => Runtime.WindowLayouts;
        set => Runtime.WindowLayouts = value;
    }

    /// <summary>Compiles every element script of a registered window layout, reporting each failure.</summary>
    public static void CompileQRWScript(string qrwModel)
    {
        IScriptContainerModel? model = WindowLayouts?[qrwModel];
        if (model == null)
        {
            Log.Error("Couldn't load window: " + qrwModel);
            return;
        }
        CompileQRWScript(model, qrwModel);
    }

    /// <summary>
    /// Compiles the scripts below a container; a failing element is logged with its path and, when it is a
    /// container, its children are not visited.
    /// </summary>
    public static void CompileQRWScript(IScriptContainerModel container, string fullName)
    {
        foreach (IScriptElementModel child in container.Children)
        {
            string path = fullName + "." + child.Id;
            try
            {
                if (child.Script != null) CheckScript(child.Script, child, null);
                if (child is IScriptContainerModel inner) CompileQRWScript(inner, path);
            }
            catch (Exception e)
            {
                Log.Error("Exception: " + path + "\n" + e);
            }
        }
    }

    /// <summary>
    /// Compiles each public property named "...Script" holding a text, and walks the items of list properties.
    /// A compile failure is logged with the property's path; a failing property read leaves the validator.
    /// </summary>
    public static void CompileQRDScript(object obj, string fullName)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        foreach (PropertyInfo property in obj.GetType().GetProperties(flags))
        {
            if (property.GetIndexParameters().Length > 0) continue;
            string path = fullName + "." + property.Name;
            if (property.Name.EndsWith("Script", StringComparison.Ordinal))
            {
                if (property.GetValue(obj) is string text) CompileDataScript(text, path);
            }
            else if (typeof(IList).IsAssignableFrom(property.PropertyType) && property.GetValue(obj) is IList items)
            {
                foreach (object? item in items)
                {
                    if (item != null) CompileQRDScript(item, path);
                }
            }
        }
    }

    private static void CompileDataScript(string text, string path)
    {
        try
        {
            CheckScript(text, null, path);
        }
        catch (Exception e)
        {
            Log.Error("Exception: " + path + "\n" + e);
        }
    }

    // Precompiled "@" texts are checked by binding their class (a missing one is logged); compiling them as
    // source would report every valid precompiled script as broken.
    private static void CheckScript(string text, object? elementContext, string? codeContext) =>
        _ = QuorScriptBaseProgram.CompileNewScript(text, elementContext, codeContext);
}
