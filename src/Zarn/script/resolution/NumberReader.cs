using System.Collections.Concurrent;
using System.Reflection;
using Linq = System.Linq.Expressions;

namespace Framework.QuorScript;

/// <summary>
/// Reads an int, long, float or double field or property without a box: the unboxed lane beside
/// <see cref="FastInvoker"/>'s getter, made once per member and shared. Failures of the read arrive wrapped, as they
/// do from the invoker.
/// </summary>
internal sealed class NumberReader
{
    private static readonly ConcurrentDictionary<MemberInfo, NumberReader> _cache = new();

    private readonly Func<object?, ScriptValue> _read;

    private NumberReader(Func<object?, ScriptValue> read)
    {
        _read = read;
    }

    /// <summary>The reader of the field or else the getter; null unless it reads one of the lane's numbers.</summary>
    public static NumberReader? For(FieldInfo? field, MethodInfo? getter)
    {
        MemberInfo? member = field ?? (MemberInfo?)getter;
        Type? type = field?.FieldType ?? getter?.ReturnType;
        if (member == null || type == null || !ValueLane.IsNumber(type)) return null;
        if (member.DeclaringType is null or { ContainsGenericParameters: true }) return null;
        if (getter != null && getter.GetParameters().Length != 0) return null;
        return _cache.GetOrAdd(member, m => new NumberReader(Build(m)));
    }

    public ScriptValue Read(object? target)
    {
        try
        {
            return _read(target);
        }
        catch (Exception e)
        {
            throw new TargetInvocationException(e);
        }
    }

    private static Func<object?, ScriptValue> Build(MemberInfo member)
    {
        Linq.ParameterExpression target = Linq.Expression.Parameter(typeof(object), "target");
        bool isStatic = member is FieldInfo { IsStatic: true } or MethodInfo { IsStatic: true };
        Linq.Expression? owner = isStatic ? null : FastInvoker.Instance(target, member.DeclaringType!);
        Linq.Expression body = member is FieldInfo field
            ? Linq.Expression.Field(owner, field)
            : Linq.Expression.Call(owner, (MethodInfo)member);
        return Linq.Expression.Lambda<Func<object?, ScriptValue>>(ValueLane.Wrap(body), target).Compile();
    }
}
