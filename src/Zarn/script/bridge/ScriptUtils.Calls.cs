using Framework.Core;

namespace Framework.QuorScript;

/// <summary>Calls handed to the main thread: queued calls, the main-thread switch and "background" calls.</summary>
public static partial class ScriptUtils
{
    /// <summary>Receives the bridge's deferred calls: the framework updater and dispatcher unless replaced.</summary>
    public static IScriptScheduler Scheduler { get => Runtime.Scheduler; set => Runtime.Scheduler = value; }

    /// <summary>At the dispatcher's next step, the program's CallMethod with (program, parameters...).</summary>
    public static void Call(QuorScriptBaseProgram? script, string function, object?[] parameters)
    {
        if (script != null) Scheduler.QueueOnMainThread(CreateAction(script, function, parameters));
    }

    /// <summary>At the dispatcher's next step, the element's call, unless it is destroyed by then.</summary>
    public static void Call(IScriptElement? elt, string function, object?[]? parameters)
    {
        if (elt != null) Scheduler.QueueOnMainThread(ElementCall(elt, function, parameters));
    }

    /// <summary>Runs the action now on the main thread, otherwise at the dispatcher's next step.</summary>
    public static void CallMainThread(Action action)
    {
        if (Thread.CurrentThread == Runtime.MainThread) action();
        else Scheduler.QueueOnMainThread(action);
    }

    /// <summary>
    /// Runs the program's function off the caller's path. Script trees and variables are not safe to share
    /// between threads, so the call is marshalled to the main thread instead of a worker; errors are dropped.
    /// </summary>
    public static void CallAsync(QuorScriptBaseProgram? script, string function, object?[]? parameters)
    {
        if (script == null) return;
        FunctionDefinition? target = script.GetFunction(function);
        if (target == null)
        {
            Log.Error("Could not find script function {0}", function);
            return;
        }
        Scheduler.QueueOnMainThread(() => RunDroppingErrors(() => target.CallFunction(parameters)));
    }

    /// <summary>The element's call, marshalled to the main thread like the program form.</summary>
    public static void CallAsync(IScriptElement? elt, string function, object?[]? parameters)
    {
        if (elt == null) return;
        Action call = ElementCall(elt, function, parameters);
        Scheduler.QueueOnMainThread(() => RunDroppingErrors(call));
    }

    private static Action ElementCall(IScriptElement elt, string function, object?[]? parameters) => () =>
    {
        if (!elt.IsDestroyed) elt.CallFunction(function, parameters);
    };

    private static void RunDroppingErrors(Action action)
    {
        try
        {
            action();
        }
        catch (Exception)
        {
            // A background call's failure has nobody to reach, as with the dispatcher's jobs.
        }
    }
}
