namespace Framework.QuorScript;

public abstract partial class QuorScriptBaseProgram
{
    /// <summary>Calls a top-level function directly; a missing one does nothing. Errors reach the caller.</summary>
    public virtual void Exec(string functionName, params object?[]? args) =>
        GetFunction(functionName)?.CallFunction(args);

    /// <summary>
    /// Calls a top-level function and casts its result strictly to T (no conversion); a missing function gives
    /// T's default. Script and cast errors reach the caller.
    /// </summary>
    public virtual T? Exec<T>(string functionName, params object?[]? args)
    {
        FunctionDefinition? function = GetFunction(functionName);
        return function == null ? default : StrictCast<T>(function.CallFunction(args));
    }

    /// <summary>As <see cref="Exec{T}"/>, with a chosen result for a missing function.</summary>
    public virtual T? ExecWithDefaultResult<T>(string functionName, T? defaultValue, params object?[]? args)
        where T : class
    {
        FunctionDefinition? function = GetFunction(functionName);
        return function == null ? defaultValue : StrictCast<T>(function.CallFunction(args));
    }

    /// <summary>The value itself when it already is a T (null for a reference T); else a cast error.</summary>
    /// <exception cref="InvalidCastException">The value is not a T, or is null where T is a value type.</exception>
    public static T? StrictCast<T>(object? value)
    {
        if (value is T typed) return typed;
        if (value == null && default(T) == null) return default;
        throw new InvalidCastException(string.Format("Unable to cast object of type '{0}' to type '{1}'.",
            value?.GetType().ToString() ?? "null", typeof(T)));
    }
}
