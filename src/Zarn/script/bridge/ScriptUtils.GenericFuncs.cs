/*
 * Adapts a script function to a typed delegate of zero to four arguments that returns a result.
 * Each invocation makes a one-shot CreateFunc delegate over its arguments and runs it at once;
 * CreateFunc puts the owner first and casts the result strictly to RES. The element's state and
 * script are read at invocation, so a delegate may outlive its element. Nothing here catches, so a
 * failed cast reaches the invoker.
 */
namespace Framework.QuorScript;

/// <summary>
/// Typed callables over a script function: each invocation builds the argument array and runs the script at once,
/// so the function receives (owner, p1...pn); a destroyed element gives RES's default.
/// </summary>
public static partial class ScriptUtils
{
    /// <summary>
    /// CreateFunc is called inside the lambda, as it fixes its argument array when it is made.
    /// </summary>
    public static Func<RES?> CreateGenericFunc<RES>(IScriptElement? elt, string function) =>
        () => CreateFunc<RES>(elt, function, [])();

    /// <summary>
    /// With p1 = 7 the script function receives (elt, 7).
    /// </summary>
    public static Func<T1, RES?> CreateGenericFunc<T1, RES>(IScriptElement? elt, string function) =>
        p1 => CreateFunc<RES>(elt, function, [p1])();

    public static Func<T1, T2, RES?> CreateGenericFunc<T1, T2, RES>(IScriptElement? elt, string function) =>
        (p1, p2) => CreateFunc<RES>(elt, function, [p1, p2])();

    public static Func<T1, T2, T3, RES?> CreateGenericFunc<T1, T2, T3, RES>(IScriptElement? elt, string function) =>
        (p1, p2, p3) => CreateFunc<RES>(elt, function, [p1, p2, p3])();

    public static Func<T1, T2, T3, T4, RES?> CreateGenericFunc<T1, T2, T3, T4, RES>(
        IScriptElement? elt,
        string function) =>
        (p1, p2, p3, p4) => CreateFunc<RES>(elt, function, [p1, p2, p3, p4])();

    /// <summary>
    /// A null program is accepted and gives RES's default at each invocation.
    /// </summary>
    public static Func<RES?> CreateGenericFunc<RES>(QuorScriptBaseProgram? script, string function) =>
        () => CreateFunc<RES>(script, function, [])();

    public static Func<T1, RES?> CreateGenericFunc<T1, RES>(QuorScriptBaseProgram? script, string function) =>
        p1 => CreateFunc<RES>(script, function, [p1])();

    public static Func<T1, T2, RES?> CreateGenericFunc<T1, T2, RES>(QuorScriptBaseProgram? script, string function) =>
        (p1, p2) => CreateFunc<RES>(script, function, [p1, p2])();

    public static Func<T1, T2, T3, RES?> CreateGenericFunc<T1, T2, T3, RES>(
        QuorScriptBaseProgram? script,
        string function) =>
        (p1, p2, p3) => CreateFunc<RES>(script, function, [p1, p2, p3])();

    public static Func<T1, T2, T3, T4, RES?> CreateGenericFunc<T1, T2, T3, T4, RES>(
        QuorScriptBaseProgram? script,
        string function) =>
        (p1, p2, p3, p4) => CreateFunc<RES>(script, function, [p1, p2, p3, p4])();
}
