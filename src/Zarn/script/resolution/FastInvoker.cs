using System.Collections.Concurrent;
using System.Reflection;
using Linq = System.Linq.Expressions;

namespace Framework.QuorScript;

/// <summary>
/// A compiled call of one resolved method, constructor or field, made once per member and shared: evaluation
/// pays a delegate call instead of a reflective search and invocation. Arguments adapt to the parameter types as
/// the reflection layer's invocation does (exact, widening of numbers, null as a value type's default).
/// Failures of the called code arrive wrapped, as they would from a reflective invocation.
/// </summary>
internal sealed class FastInvoker
{
    private static readonly ConcurrentDictionary<MemberInfo, FastInvoker> _cache = new();
    private static readonly object True = true;
    private static readonly object False = false;

    private readonly Func<object?, object?[], object?> _call;
    private readonly HostCallMeter? _meter;
    private readonly MethodBase? _method;
    private Func<object?, ScriptValue[], ScriptValue>? _valueCall;

    private FastInvoker(Func<object?, object?[], object?> call, HostCallMeter? meter = null, MethodBase? method = null)
    {
        _call = call;
        _meter = meter;
        _method = method;
        HasValueLane = meter == null && method != null && IsPlain(method);
    }

    public static FastInvoker For(MethodBase method) => _cache.GetOrAdd(method, m =>
        new FastInvoker(Build((MethodBase)m), HostCallMeter.For((MethodBase)m), (MethodBase)m));

    /// <summary>
    /// Whether <see cref="InvokeValues"/> serves the member: a plain signature and nothing to meter (a metered
    /// call allocates by nature, and its meter reads the arguments as objects).
    /// </summary>
    public bool HasValueLane { get; }

    public static FastInvoker Getter(FieldInfo field) =>
        _cache.GetOrAdd(field, f => new FastInvoker(BuildFieldGet((FieldInfo)f)));

    public object? Invoke(object? target, object?[] args)
    {
        if (_meter != null && ScriptLimits.Current is { Depth: > 0 } run) return Metered(run, target, args);
        try
        {
            return _call(target, args);
        }
        catch (ArgumentMismatchException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new TargetInvocationException(e);
        }
    }

    /// <summary>
    /// The call with its arguments and result on the unboxed lane: a number reaches its parameter, and a number
    /// result comes back, without a box. Only where <see cref="HasValueLane"/>; arguments adapt as for
    /// <see cref="Invoke"/>, and failures arrive wrapped the same way.
    /// </summary>
    public ScriptValue InvokeValues(object? target, ScriptValue[] args)
    {
        Func<object?, ScriptValue[], ScriptValue> call = _valueCall ??= BuildValues(_method!);
        try
        {
            return call(target, args);
        }
        catch (ArgumentMismatchException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new TargetInvocationException(e);
        }
    }

    // Outside the wrapping below: a spent budget reaches the script as the limit it is.
    private object? Metered(ScriptLimits.RunState run, object? target, object?[] args)
    {
        long slots = _meter!.Before(run, target, args);
        object? result;
        try
        {
            result = _call(target, args);
        }
        catch (ArgumentMismatchException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new TargetInvocationException(e);
        }
        _meter.After(target, args, result, slots);
        return result;
    }

    private static bool IsPlain(MethodBase method) =>
        method.GetParameters().All(p => !p.ParameterType.IsByRef && !p.ParameterType.IsPointer &&
                                        !p.ParameterType.IsByRefLike) &&
        method is not MethodInfo { ReturnType.IsByRefLike: true } and not MethodInfo { ReturnType.IsByRef: true } &&
        method.DeclaringType is not { ContainsGenericParameters: true };

    private static Func<object?, object?[], object?> Build(MethodBase method)
    {
        if (!IsPlain(method)) return Reflective(method);
        Linq.ParameterExpression target = Linq.Expression.Parameter(typeof(object), "target");
        Linq.ParameterExpression args = Linq.Expression.Parameter(typeof(object?[]), "args");
        Linq.Expression body = Body(method, target, args, ArgumentAdapter.Adapt);
        return Linq.Expression.Lambda<Func<object?, object?[], object?>>(Boxed(body), target, args).Compile();
    }

    private static Func<object?, ScriptValue[], ScriptValue> BuildValues(MethodBase method)
    {
        Linq.ParameterExpression target = Linq.Expression.Parameter(typeof(object), "target");
        Linq.ParameterExpression args = Linq.Expression.Parameter(typeof(ScriptValue[]), "args");
        Linq.Expression body = Body(method, target, args, ValueLane.Read);
        return Linq.Expression.Lambda<Func<object?, ScriptValue[], ScriptValue>>(ValueLane.Wrap(body), target, args)
            .Compile();
    }

    // The member applied to the arguments read from the array, each adapted to its parameter's type.
    private static Linq.Expression Body(
        MethodBase method,
        Linq.ParameterExpression target,
        Linq.ParameterExpression args,
        Func<Linq.Expression, Type, Linq.Expression> adapt)
    {
        ParameterInfo[] parameters = method.GetParameters();
        var arguments = new Linq.Expression[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            Linq.Expression slot = Linq.Expression.ArrayIndex(args, Linq.Expression.Constant(i));
            arguments[i] = adapt(slot, parameters[i].ParameterType);
        }
        return method switch
        {
            ConstructorInfo constructor => Linq.Expression.New(constructor, arguments),
            MethodInfo { IsStatic: true } info => Linq.Expression.Call(info, arguments),
            MethodInfo info => Linq.Expression.Call(Instance(target, info.DeclaringType!), info, arguments),
            _ => throw new NotSupportedException(method.ToString()),
        };
    }

    private static Func<object?, object?[], object?> BuildFieldGet(FieldInfo field)
    {
        Linq.ParameterExpression target = Linq.Expression.Parameter(typeof(object), "target");
        Linq.ParameterExpression args = Linq.Expression.Parameter(typeof(object?[]), "args");
        Linq.Expression owner = field.IsStatic ? null! : Instance(target, field.DeclaringType!);
        Linq.Expression body = Linq.Expression.Field(field.IsStatic ? null : owner, field);
        return Linq.Expression.Lambda<Func<object?, object?[], object?>>(Boxed(body), target, args).Compile();
    }

    internal static Linq.Expression Instance(Linq.Expression target, Type declaringType) =>
        declaringType.IsValueType
            ? Linq.Expression.Unbox(target, declaringType)
            : Linq.Expression.Convert(target, declaringType);

    private static Linq.Expression Boxed(Linq.Expression body)
    {
        if (body.Type == typeof(void)) return Linq.Expression.Block(body, Linq.Expression.Constant(null));
        // Booleans share two boxes, so a MoveNext or a test allocates nothing.
        if (body.Type == typeof(bool))
            return Linq.Expression.Condition(body, Linq.Expression.Constant(True, typeof(object)),
                Linq.Expression.Constant(False, typeof(object)));
        return body.Type.IsValueType ? Linq.Expression.Convert(body, typeof(object)) : body;
    }

    private static Func<object?, object?[], object?> Reflective(MethodBase method)
    {
        if (method is ConstructorInfo constructor) return (_, a) => constructor.Invoke(a);
        return (t, a) =>
        {
            try
            {
                return method.Invoke(t, a);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                throw e.InnerException;
            }
        };
    }
}
