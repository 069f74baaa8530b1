using Framework.Core;

namespace Framework.QuorScript;

/// <summary>Calls by name after a delay or some frames, kept until run, cancelled or completed.</summary>
public static partial class ScriptUtils
{
    public static void CallDelayed(float delay, Action action) => Scheduler.CallDelayed(delay, action);

    public static void CallNextFrame(Action action) => Scheduler.CallDelayedFrames(1, action);

    public static void CallDelayedFrames(int frames, Action action) =>
        Scheduler.CallDelayedFrames(frames, action);

    /// <summary>The program's function after delay seconds; at once (no record) when delay is not above 0.</summary>
    public static void CallDelayed(float delay, QuorScriptBaseProgram? script, string function, object?[]? parameters)
    {
        if (script == null) return;
        FunctionDefinition? target = script.GetFunction(function);
        if (target == null)
        {
            Log.Error("Could not find script function {0}", function);
            return;
        }
        if (!(delay > 0))
        {
            target.CallFunction(parameters);
            return;
        }
        Schedule(script, function, parameters, () => target.CallFunction(parameters),
            callable => Scheduler.CallDelayed(delay, callable));
    }

    /// <summary>The element's call after delay seconds, unless destroyed by then; at once when not above 0.</summary>
    public static void CallDelayed(float delay, IScriptElement? elt, string function, object?[]? parameters)
    {
        if (elt == null) return;
        if (!(delay > 0))
        {
            elt.CallFunction(function, parameters);
            return;
        }
        Schedule(elt, function, parameters, ElementCall(elt, function, parameters),
            callable => Scheduler.CallDelayed(delay, callable));
    }

    public static void CallNextFrame(QuorScriptBaseProgram? script, string function, object?[]? parameters) =>
        CallDelayedFrames(1, script, function, parameters);

    public static void CallNextFrame(IScriptElement? elt, string function, object?[]? parameters) =>
        CallDelayedFrames(1, elt, function, parameters);

    /// <summary>The program's function after that many frame passes; a missing function schedules nothing.</summary>
    public static void CallDelayedFrames(
        int frames,
        QuorScriptBaseProgram? script,
        string function,
        object?[]? parameters)
    {
        FunctionDefinition? target = script?.GetFunction(function);
        if (target == null) return;
        Schedule(script!, function, parameters, () => target.CallFunction(parameters),
            callable => Scheduler.CallDelayedFrames(frames, callable));
    }

    public static void CallDelayedFrames(int frames, IScriptElement? elt, string function, object?[]? parameters)
    {
        if (elt == null) return;
        Schedule(elt, function, parameters, ElementCall(elt, function, parameters),
            callable => Scheduler.CallDelayedFrames(frames, callable));
    }

    // The callable runs the call only while its record is pending, and takes the record out first.
    private static void Schedule(object target, string function, object?[]? parameters, Action call,
        Action<Action> hand)
    {
        // The records are those of the scheduling world, wherever the callable later runs.
        List<CallAction> delayedCalls = Runtime.DelayedCalls;
        Action? callable = null;
        callable = () =>
        {
            CallAction? record = FindPending(delayedCalls, callable!);
            if (record == null) return;
            delayedCalls.Remove(record);
            call();
        };
        delayedCalls.Add(new CallAction(callable, target, function, parameters));
        hand(callable);
    }
}
