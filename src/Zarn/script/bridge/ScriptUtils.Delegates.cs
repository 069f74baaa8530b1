namespace Framework.QuorScript;

/// <summary>Script functions as plain callables, run at once on the invoking thread (the main thread).</summary>
public static partial class ScriptUtils
{
    /// <summary>A callable running the program's <c>CallMethod(function, (program, parameters...))</c>.</summary>
    public static Action CreateAction(QuorScriptBaseProgram? script, string function, object?[] parameters)
    {
        object?[] args = WithOwnerFirst(script, parameters);
        return () => script?.CallMethod(function, args);
    }

    /// <summary>As the program form, through the element's script; nothing runs once it is destroyed.</summary>
    public static Action CreateAction(IScriptElement? elt, string function, object?[] parameters)
    {
        object?[] args = WithOwnerFirst(elt, parameters);
        return () =>
        {
            if (LiveScript(elt) is { } script) script.CallMethod(function, args);
        };
    }

    /// <summary>A callable returning the result cast strictly to T; a cast failure reaches the invoker.</summary>
    public static Func<T?> CreateFunc<T>(QuorScriptBaseProgram? script, string function, object?[] parameters)
    {
        object?[] args = WithOwnerFirst(script, parameters);
        return () => script == null ? default : QuorScriptBaseProgram.StrictCast<T>(script.CallMethod(function, args));
    }

    /// <summary>As the program form; a destroyed or scriptless element gives T's default.</summary>
    public static Func<T?> CreateFunc<T>(IScriptElement? elt, string function, object?[] parameters)
    {
        object?[] args = WithOwnerFirst(elt, parameters);
        return () => LiveScript(elt) is { } script
            ? QuorScriptBaseProgram.StrictCast<T>(script.CallMethod(function, args))
            : default;
    }

    /// <summary>The element's program while the element lives, else null.</summary>
    private static QuorScriptBaseProgram? LiveScript(IScriptElement? elt) =>
        elt == null || elt.IsDestroyed ? null : elt.Script;

    private static object?[] WithOwnerFirst(object? owner, object?[]? parameters)
    {
        var args = new object?[(parameters?.Length ?? 0) + 1];
        args[0] = owner;
        parameters?.CopyTo(args, 1);
        return args;
    }
}
