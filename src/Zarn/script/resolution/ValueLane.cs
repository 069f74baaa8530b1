using System.Reflection;
using Linq = System.Linq.Expressions;

namespace Framework.QuorScript;

/// <summary>
/// Builds the pieces of compiled calls that take and give <see cref="ScriptValue"/>s, so a number crosses into a
/// host member and back without a box.
/// </summary>
internal static class ValueLane
{
    private static readonly MethodInfo _read = typeof(ArgumentAdapter).GetMethod(nameof(ArgumentAdapter.FromValue),
        BindingFlags.NonPublic | BindingFlags.Static)!;

    private static readonly MethodInfo _fromInt = Factory(nameof(ScriptValue.FromInt));
    private static readonly MethodInfo _fromLong = Factory(nameof(ScriptValue.FromLong));
    private static readonly MethodInfo _fromFloat = Factory(nameof(ScriptValue.FromFloat));
    private static readonly MethodInfo _fromDouble = Factory(nameof(ScriptValue.FromDouble));
    private static readonly MethodInfo _fromBool = Factory(nameof(ScriptValue.FromBool));
    private static readonly MethodInfo _from = Factory(nameof(ScriptValue.From));

    public static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double);

    /// <summary>The slot's value as the parameter type receives it, by the invocation's rules.</summary>
    public static Linq.Expression Read(Linq.Expression slot, Type parameterType) =>
        Linq.Expression.Call(_read.MakeGenericMethod(parameterType), slot);

    /// <summary>The body's result on the lane: numbers unboxed, booleans as their shared boxes, void as null.</summary>
    public static Linq.Expression Wrap(Linq.Expression body)
    {
        Type type = body.Type;
        if (type == typeof(void)) return Linq.Expression.Block(body, Linq.Expression.Default(typeof(ScriptValue)));
        if (type == typeof(int)) return Linq.Expression.Call(_fromInt, body);
        if (type == typeof(long)) return Linq.Expression.Call(_fromLong, body);
        if (type == typeof(float)) return Linq.Expression.Call(_fromFloat, body);
        if (type == typeof(double)) return Linq.Expression.Call(_fromDouble, body);
        if (type == typeof(bool)) return Linq.Expression.Call(_fromBool, body);
        return Linq.Expression.Call(_from, type.IsValueType ? Linq.Expression.Convert(body, typeof(object)) : body);
    }

    private static MethodInfo Factory(string name) =>
        typeof(ScriptValue).GetMethod(name, BindingFlags.Public | BindingFlags.Static)!;
}
