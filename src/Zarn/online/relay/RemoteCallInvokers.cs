using System.Reflection;
using Linq = System.Linq.Expressions;

namespace Online.Relay;

/// <summary>
/// Compiles a receiver's two invokers once: reflection's call would box every argument and allocate an array of
/// them on every call.
/// </summary>
internal static class RemoteCallInvokers
{
    /// <summary>The most arguments a typed call carries.</summary>
    public const int MaxTypedArguments = 5;

    /// <summary>
    /// The typed invoker, an Action over (target, the parameters' types..., call information), none past
    /// <see cref="MaxTypedArguments"/>; and the boxed one, over (target, values, call information), whose values
    /// must already fit the parameters.
    /// </summary>
    public static (Delegate? Typed, Action<object, object?[], RelayCallInfo> Boxed) Build(
        MethodInfo method,
        ReadOnlySpan<Type> parameters,
        bool wantsInfo)
    {
        var target = Linq.Expression.Parameter(typeof(object), "target");
        var info = Linq.Expression.Parameter(typeof(RelayCallInfo), "info");
        var instance = Linq.Expression.Convert(target, method.DeclaringType!);

        var values = Linq.Expression.Parameter(typeof(object?[]), "values");
        var unboxed = new List<Linq.Expression>();
        for (int i = 0; i < parameters.Length; i++)
        {
            var value = Linq.Expression.ArrayIndex(values, Linq.Expression.Constant(i));
            unboxed.Add(Linq.Expression.Convert(value, parameters[i]));
        }
        if (wantsInfo) unboxed.Add(info);
        var boxed = Linq.Expression.Lambda<Action<object, object?[], RelayCallInfo>>(
            Linq.Expression.Call(instance, method, unboxed), target, values, info).Compile();

        if (parameters.Length > MaxTypedArguments) return (null, boxed);
        var typedParameters = new List<Linq.ParameterExpression>();
        foreach (var type in parameters) typedParameters.Add(Linq.Expression.Parameter(type));
        var passed = new List<Linq.Expression>(typedParameters);
        if (wantsInfo) passed.Add(info);
        var signature = new List<Type> { typeof(object) };
        foreach (var type in parameters) signature.Add(type);
        signature.Add(typeof(RelayCallInfo));
        var typed = Linq.Expression.Lambda(Linq.Expression.GetActionType([.. signature]),
            Linq.Expression.Call(instance, method, passed), [target, .. typedParameters, info]).Compile();
        return (typed, boxed);
    }
}
