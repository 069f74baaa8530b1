/*
 * Adapts a script function to a typed delegate of one to four arguments, bound either to an
 * element or to a program. Owner and function name are captured when the delegate is made and are
 * not examined until it is invoked. Each invocation packs its arguments into a new object array,
 * boxing value types, and passes owner, name and array to Call.
 */
namespace Framework.QuorScript;

/// <summary>
/// Callables usable from any thread that queue their script call for the main thread (through <c>Call</c>); the
/// invoker gets no result and no error.
/// </summary>
public static partial class ScriptUtils
{
    /// <summary>
    /// The owner travels beside the array, not in it: an Action&lt;int&gt; invoked with 5 gives
    /// Call(elt, function, [5]).
    /// </summary>
    public static Action<T1> CreateGenericAction<T1>(IScriptElement? elt, string function) =>
        p1 => Call(elt, function, [p1]);

    public static Action<T1, T2> CreateGenericAction<T1, T2>(IScriptElement? elt, string function) =>
        (p1, p2) => Call(elt, function, [p1, p2]);

    public static Action<T1, T2, T3> CreateGenericAction<T1, T2, T3>(IScriptElement? elt, string function) =>
        (p1, p2, p3) => Call(elt, function, [p1, p2, p3]);

    public static Action<T1, T2, T3, T4> CreateGenericAction<T1, T2, T3, T4>(IScriptElement? elt, string function) =>
        (p1, p2, p3, p4) => Call(elt, function, [p1, p2, p3, p4]);

    public static Action<T1> CreateGenericAction<T1>(QuorScriptBaseProgram? script, string function) =>
        p1 => Call(script, function, [p1]);

    public static Action<T1, T2> CreateGenericAction<T1, T2>(QuorScriptBaseProgram? script, string function) =>
        (p1, p2) => Call(script, function, [p1, p2]);

    public static Action<T1, T2, T3> CreateGenericAction<T1, T2, T3>(QuorScriptBaseProgram? script, string function) =>
        (p1, p2, p3) => Call(script, function, [p1, p2, p3]);

    public static Action<T1, T2, T3, T4> CreateGenericAction<T1, T2, T3, T4>(
        QuorScriptBaseProgram? script,
        string function) =>
        (p1, p2, p3, p4) => Call(script, function, [p1, p2, p3, p4]);
}
