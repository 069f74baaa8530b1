using Vexel.Tweening;

namespace Framework.QuorScript;

/// <summary>Script calls at each update of an engine tween; the caller may change or kill the returned tween.</summary>
public static partial class ScriptUtils
{
    /// <summary>The program's function with (value, parameters...), the value going from from to to.</summary>
    public static Tweener<float>? CallTween(
        QuorScriptBaseProgram? script,
        string function,
        float from,
        float to,
        float duration,
        object?[]? parameters)
    {
        FunctionDefinition? target = script?.GetFunction(function);
        if (target == null) return null;
        object?[] args = WithValueSlot(parameters);
        return Tweens.Float(from, to, duration, value =>
        {
            args[0] = value;
            target.CallFunction(args);
        });
    }

    /// <summary>The element's call with (value, parameters...): its function gets (element, value, ...).</summary>
    public static Tweener<float>? CallTween(
        IScriptElement? elt,
        string function,
        float from,
        float to,
        float duration,
        object?[]? parameters)
    {
        if (elt == null) return null;
        object?[] args = WithValueSlot(parameters);
        return Tweens.Float(from, to, duration, value =>
        {
            if (elt.IsDestroyed) return;
            args[0] = value;
            elt.CallFunction(function, args);
        });
    }

    /// <summary>The program's function with the parameters unchanged, at each update for duration seconds.</summary>
    public static Tweener<float>? CallUpdate(
        QuorScriptBaseProgram? script,
        string function,
        float duration,
        object?[]? parameters)
    {
        FunctionDefinition? target = script?.GetFunction(function);
        if (target == null) return null;
        return Tweens.Float(0f, 1f, duration, _ => target.CallFunction(parameters));
    }

    public static Tweener<float>? CallUpdate(
        IScriptElement? elt,
        string function,
        float duration,
        object?[]? parameters)
    {
        if (elt == null) return null;
        return Tweens.Float(0f, 1f, duration, _ =>
        {
            if (!elt.IsDestroyed) elt.CallFunction(function, parameters);
        });
    }

    // One array reused at every update: position 0 takes the tween's value.
    private static object?[] WithValueSlot(object?[]? parameters)
    {
        var args = new object?[(parameters?.Length ?? 0) + 1];
        parameters?.CopyTo(args, 1);
        return args;
    }
}
