/*
 * Turns a static MethodInfo into a typed delegate without the caller naming a delegate type. Two
 * tables hold open generic delegate shapes, one for methods that return a value and one for void
 * methods, and the position in each table is the parameter count. CreateDelegate picks the shape
 * by that count, closes it over the method's own types and binds it. A new shape must therefore go
 * into both tables at the index equal to its parameter count.
 */
using System.Reflection;

namespace Framework.QuorScript;

/// <summary>Typed callables bound to static methods of up to eight parameters.</summary>
public static class MethodInfoExtensions
{
    public delegate R funcNoArg<R>();
    public delegate R funcArg1<T1, R>(T1 a1);
    public delegate R funcArg2<T1, T2, R>(T1 a1, T2 a2);
    public delegate R funcArg3<T1, T2, T3, R>(T1 a1, T2 a2, T3 a3);
    public delegate R funcArg4<T1, T2, T3, T4, R>(T1 a1, T2 a2, T3 a3, T4 a4);
    public delegate R funcArg5<T1, T2, T3, T4, T5, R>(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5);
    public delegate R funcArg6<T1, T2, T3, T4, T5, T6, R>(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6);
    public delegate R funcArg7<T1, T2, T3, T4, T5, T6, T7, R>(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7);
    public delegate R funcArg8<T1, T2, T3, T4, T5, T6, T7, T8, R>(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7,
        T8 a8);
    public delegate void actionNoArg();
    public delegate void actionArg1<T1>(T1 a1);
    public delegate void actionArg2<T1, T2>(T1 a1, T2 a2);
    public delegate void actionArg3<T1, T2, T3>(T1 a1, T2 a2, T3 a3);
    public delegate void actionArg4<T1, T2, T3, T4>(T1 a1, T2 a2, T3 a3, T4 a4);
    public delegate void actionArg5<T1, T2, T3, T4, T5>(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5);
    public delegate void actionArg6<T1, T2, T3, T4, T5, T6>(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6);
    public delegate void actionArg7<T1, T2, T3, T4, T5, T6, T7>(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7);
    public delegate void actionArg8<T1, T2, T3, T4, T5, T6, T7, T8>(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6,
        T7 a7, T8 a8);

    /// <summary>
    /// Each entry has one type parameter more than its index, because the return type comes last:
    /// index 2 is funcArg2&lt;,,&gt; for two arguments and a result.
    /// </summary>
    private static readonly Type[] funcTypes =
    [
        typeof(funcNoArg<>), typeof(funcArg1<,>), typeof(funcArg2<,,>), typeof(funcArg3<,,,>), typeof(funcArg4<,,,,>),
        typeof(funcArg5<,,,,,>), typeof(funcArg6<,,,,,,>), typeof(funcArg7<,,,,,,,>), typeof(funcArg8<,,,,,,,,>),
    ];

    private static readonly Type[] actionTypes =
    [
        typeof(actionNoArg), typeof(actionArg1<>), typeof(actionArg2<,>), typeof(actionArg3<,,>),
            typeof(actionArg4<,,,>),
        typeof(actionArg5<,,,,>), typeof(actionArg6<,,,,,>), typeof(actionArg7<,,,,,,>), typeof(actionArg8<,,,,,,,>),
    ];

    /// <summary>Binds a static method to the callable shape of its parameter count; fails past eight.</summary>
    public static Delegate CreateDelegate(this MethodInfo method)
    {
        // For int F(string, bool) the list starts as string, bool with count 2, then int is
        // appended, giving funcArg2<string, bool, int>. The count is taken before the append,
        // since it has to stay the table index; a count of nine or more runs off the table and
        // throws.
        var types = method.GetParameters().Select(p => p.ParameterType).ToList();
        int count = types.Count;
        Type shape;
        if (method.ReturnType == typeof(void))
        {
            // The shape for no parameters is not generic, so MakeGenericType would throw on it and
            // it is used as it stands.
            shape = count == 0 ? actionTypes[0] : actionTypes[count].MakeGenericType(types.ToArray());
        }
        else
        {
            types.Add(method.ReturnType);
            shape = funcTypes[count].MakeGenericType(types.ToArray());
        }
        return Delegate.CreateDelegate(shape, method);
    }
}
