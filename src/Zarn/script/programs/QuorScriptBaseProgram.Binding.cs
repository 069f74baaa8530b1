namespace Framework.QuorScript;

public abstract partial class QuorScriptBaseProgram
{
    private static readonly Framework.Core.WorldLocal<Dictionary<QuorScriptBaseProgram,
        Dictionary<string, FunctionDefinition?>>> _bindingMaps =
        new(static () => new(ReferenceEqualityComparer.Instance));

    /// <summary>
    /// Each registered program's handler per event name (null where the script defines none), one map per world:
    /// programs are made and registered on their world's main thread, so no two threads share a map.
    /// </summary>
    protected static Dictionary<QuorScriptBaseProgram, Dictionary<string, FunctionDefinition?>> ScriptBindingMap =>
        _bindingMaps.Value;

    /// <summary>Resolves the handlers of every event of the element type once; a second call keeps the first.</summary>
    /// <exception cref="ArgumentException">The element type has no registered events.</exception>
    public virtual void RegisterScript(Type elementType)
    {
        if (ScriptBindingMap.ContainsKey(this)) return;
        IReadOnlyDictionary<string, Type[]> events = EventRegistry?.GetEvents(elementType) ??
            throw new ArgumentException(string.Format("Failed to find events descriptions for type {0}", elementType),
                nameof(elementType));
        var binding = new Dictionary<string, FunctionDefinition?>();
        foreach (KeyValuePair<string, Type[]> entry in events) binding[entry.Key] = GetFunction(entry.Key, entry.Value);
        ScriptBindingMap[this] = binding;
    }

    public virtual void UnregisterScript() => ScriptBindingMap.Remove(this);

    /// <summary>Whether the registered script handles the event; an unregistered program defines nothing.</summary>
    /// <exception cref="KeyNotFoundException">The name is not an event of the registered element type.</exception>
    public virtual bool IsMethodDefined(string methodName)
    {
        if (!ScriptBindingMap.TryGetValue(this, out Dictionary<string, FunctionDefinition?>? binding)) return false;
        return binding[methodName] != null;
    }

    /// <summary>
    /// Calls an event handler, or any top-level function of that name, of a registered program. A script error is
    /// displayed through the script manager and gives null; an unregistered program calls nothing.
    /// </summary>
    public virtual object? CallMethod(string methodName, object?[]? parameters)
    {
        TryCallMethod(out object? result, methodName, parameters);
        return result;
    }

    /// <summary>As <see cref="CallMethod"/>, telling whether a function ran and succeeded.</summary>
    public virtual bool TryCallMethod(out object? result, string methodName, object?[]? parameters)
    {
        result = null;
        FunctionDefinition? function = FindBoundFunction(methodName);
        if (function == null) return false;
        QuorScriptManager manager = QuorScriptManager.Instance;
        manager.PushDebugStack(methodName, parameters);
        try
        {
            result = function.CallFunction(parameters);
            return true;
        }
        catch (Exception e)
        {
            manager.DisplayException(e);
            return false;
        }
        finally
        {
            manager.PopDebugStack();
        }
    }

    private FunctionDefinition? FindBoundFunction(string methodName)
    {
        if (!ScriptBindingMap.TryGetValue(this, out Dictionary<string, FunctionDefinition?>? binding)) return null;
        return binding.TryGetValue(methodName, out FunctionDefinition? bound) ? bound : GetFunction(methodName);
    }
}
