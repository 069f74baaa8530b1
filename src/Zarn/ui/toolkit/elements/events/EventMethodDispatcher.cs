using Framework.QuorScript;

namespace Framework.QuorWin.Events;

/// <summary>
/// The screen-script events of each element class (and of its model class), and the calls that reach a program
/// through them. The tables hold only what the element classes declare, the same in every engine, so they are
/// shared by the process; they fill once and are never emptied. Main thread only.
/// </summary>
public static class EventMethodDispatcher
{
    private static readonly Dictionary<Type, Dictionary<string, EventDescription>> ByElementType = new();
    private static readonly Dictionary<Type, Dictionary<string, EventDescription>> ByModelType = new();
    private static readonly object Gate = new();

    private static readonly Registry Shared = new();

    /// <summary>Makes these tables the ones script compiling and binding consult.</summary>
    public static void Install() => QuorScriptBaseProgram.EventRegistry = Shared;

    /// <summary>These tables, as script compiling reads them, without installing them.</summary>
    public static IElementEventRegistry Table => Shared;

    /// <summary>Builds the event table of one element class; a class that has one keeps it.</summary>
    public static void RegisterEvents(Type elementType, Type elementModelType, Type containerType)
    {
        lock (Gate)
        {
            if (ByElementType.ContainsKey(elementType)) return;
            var sender = new EventMethodParameter("sender", elementType);
            var window = new EventMethodParameter("window", containerType);
            var data = new EventMethodParameter("data", typeof(object));
            var table = new Dictionary<string, EventDescription>(StringComparer.Ordinal);
            foreach (string name in (string[])["OnInit", "OnDestroy", "OnActivated", "OnDeactivated"])
            {
                table[name] = new EventDescription(name, sender, window);
            }
            table["OnDataBind"] = new EventDescription("OnDataBind", sender, window, data);
            table["OnClick"] = new EventDescription("OnClick", sender, window);
            if (elementModelType == typeof(QRWEditTextModel))
            {
                foreach (string name in (string[])["OnEditTextSelected", "OnEditTextUnselected", "OnEditTextValidated"])
                {
                    table[name] = new EventDescription(name, sender);
                }
            }
            ByElementType[elementType] = table;
            ByModelType[elementModelType] = new Dictionary<string, EventDescription>(table, StringComparer.Ordinal);
        }
    }

    /// <summary>
    /// Binds an interpreted program's handlers for the element class; null or a native program: nothing.
    /// </summary>
    /// <exception cref="ArgumentException">The class has no event table.</exception>
    public static void RegisterScript(Type elementType, QuorScriptBaseProgram? script) =>
        script?.RegisterScript(elementType);

    public static void UnregisterScript(QuorScriptBaseProgram? script) => script?.UnregisterScript();

    public static bool IsMethodDefined(string methodName, QuorScriptBaseProgram? script) =>
        script != null && script.IsMethodDefined(methodName);

    public static object? CallMethod(QuorScriptBaseProgram? script, string methodName, object?[]? parameters) =>
        script?.CallMethod(methodName, parameters);

    public static bool TryCallMethod(
        QuorScriptBaseProgram? script,
        out object? result,
        string methodName,
        object?[]? parameters)
    {
        result = null;
        return script != null && script.TryCallMethod(out result, methodName, parameters);
    }

    /// <summary>The class's events, or null for a class without a table.</summary>
    public static IReadOnlyCollection<EventDescription>? GetEventMethods(Type elementType)
    {
        lock (Gate) return ByElementType.GetValueOrDefault(elementType)?.Values;
    }

    public static EventDescription? GetEventMethod(Type elementType, string name)
    {
        lock (Gate) return ByElementType.GetValueOrDefault(elementType)?.GetValueOrDefault(name);
    }

    /// <summary>What the script compiler and the program binder read: the tables above.</summary>
    private sealed class Registry : IElementEventRegistry
    {
        public IReadOnlyDictionary<string, Type[]>? GetEvents(Type elementType)
        {
            lock (Gate)
            {
                if (!ByElementType.TryGetValue(elementType, out Dictionary<string, EventDescription>? table))
                {
                    return null;
                }
                return table.ToDictionary(static e => e.Key, static e => e.Value.ParametersType,
                    StringComparer.Ordinal);
            }
        }

        public bool TryGetEvent(Type modelType, string name, out Type[] parameterTypes, out string description)
        {
            lock (Gate)
            {
                EventDescription? found = ByModelType.GetValueOrDefault(modelType)?.GetValueOrDefault(name);
                parameterTypes = found?.ParametersType ?? [];
                description = found?.ToString() ?? string.Empty;
                return found != null;
            }
        }
    }
}
