using System.Collections.Concurrent;
using System.Reflection;

namespace Framework.QuorScript;

/// <summary>
/// The one allow-list of what scripts reach. A type is on the surface when it is a declared .NET or engine type, a
/// game type marked <see cref="ScriptVisibleAttribute"/>, or a type registered here; arrays, by-reference types
/// and generic instances when their parts are. A member is on it when its owner, its declaring type, its
/// parameter types and its result type all are, and it is not marked <see cref="ScriptHiddenAttribute"/>; of a
/// type open member by member, only the members marked <see cref="ScriptMemberAttribute"/> are. A hidden
/// property or event is hidden whole, accessor methods included, and a delegate held in a property or field is the
/// host's: scripts neither read nor replace it. Consulted while compiling only: a compiled tree holds members
/// already judged.
/// </summary>
public static class ScriptSurface
{
    private static readonly ConcurrentDictionary<Type, bool> _verdicts = new();
    private static readonly ConcurrentDictionary<Type, byte> _registered = new();

    /// <summary>
    /// Adds a type the game (or a test) offers to scripts without marking it, with its public members that
    /// pass the signature rule. Safe from any thread; registering twice is harmless.
    /// </summary>
    public static void Register(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsGenericType) type = type.GetGenericTypeDefinition();
        _registered[type] = 0;
        _verdicts.Clear();
    }

    /// <summary>Whether scripts may name, hold, create or convert to the type; null (no result) is.</summary>
    public static bool IsTypeVisible(Type? type)
    {
        if (type == null) return true;
        return _verdicts.TryGetValue(type, out bool known) ? known : _verdicts[type] = Judge(type);
    }

    /// <summary>Whether a script may use the member through a value of the owner type.</summary>
    public static bool IsMemberVisible(Type owner, MemberInfo member)
    {
        if (!IsTypeVisible(owner) || !IsTypeVisible(member.DeclaringType)) return false;
        if (IsMarkedHidden(member)) return false;
        // The language's own operators take the type a script names on the right of "is" as a parameter.
        if (member.DeclaringType == typeof(OperatorImplementations)) return true;
        if ((IsOpenMemberByMember(owner) || IsOpenMemberByMember(member.DeclaringType)) && !IsListed(member))
            return false;
        return member switch
        {
            MethodInfo { IsSpecialName: true } method when AccessorOwner(method) is { } owned =>
                IsMemberVisible(owner, owned),
            MethodBase method => IsSignatureVisible(method),
            PropertyInfo property => !IsHostDelegate(property.PropertyType) &&
                                     IsTypeVisible(property.PropertyType) &&
                                     property.GetIndexParameters().All(p => IsTypeVisible(p.ParameterType)),
            FieldInfo field => !IsHostDelegate(field.FieldType) && IsTypeVisible(field.FieldType),
            EventInfo handler => IsTypeVisible(handler.EventHandlerType),
            _ => false,
        };
    }

    // An override carries no attribute of its own: the mark on the member it overrides still holds.
    private static bool IsMarkedHidden(MemberInfo member) => member switch
    {
        MethodInfo method => method.GetBaseDefinition().IsDefined(typeof(ScriptHiddenAttribute), false) ||
                             method.IsDefined(typeof(ScriptHiddenAttribute), false),
        _ => Attribute.IsDefined(member, typeof(ScriptHiddenAttribute), true),
    };

    private static bool IsOpenMemberByMember(Type? type) =>
        type?.GetCustomAttribute<ScriptVisibleAttribute>(false) is { MarkedMembersOnly: true };

    // A property is listed by its getter (its setter is judged when a script writes), an event by its adder.
    private static bool IsListed(MemberInfo member) => member switch
    {
        PropertyInfo property => property.GetMethod is { } getter && IsListed(getter),
        EventInfo handler => handler.AddMethod is { } adder && IsListed(adder),
        _ => member.IsDefined(typeof(ScriptMemberAttribute), false),
    };

    // "get_X" called by name is the property X: judged by the property, or a hidden member leaks through it.
    private static MemberInfo? AccessorOwner(MethodInfo accessor)
    {
        Type? declaring = accessor.DeclaringType;
        if (declaring == null) return null;
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                 BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (PropertyInfo property in declaring.GetProperties(all))
        {
            if (property.GetMethod == accessor || property.SetMethod == accessor) return property;
        }
        foreach (EventInfo handler in declaring.GetEvents(all))
        {
            if (handler.AddMethod == accessor || handler.RemoveMethod == accessor ||
                handler.RaiseMethod == accessor) return handler;
        }
        return null;
    }

    // Events stay open (a script adds its own handler); a delegate-valued slot is where the host installs its own.
    private static bool IsHostDelegate(Type type) => typeof(Delegate).IsAssignableFrom(type);

    private static bool IsSignatureVisible(MethodBase method)
    {
        if (method is MethodInfo info && !IsTypeVisible(info.ReturnType)) return false;
        foreach (ParameterInfo parameter in method.GetParameters())
        {
            if (!IsTypeVisible(parameter.ParameterType)) return false;
        }
        if (!method.IsGenericMethod) return true;
        return method.GetGenericArguments().All(IsTypeVisible);
    }

    private static bool Judge(Type type)
    {
        if (type.IsPointer || type.IsFunctionPointer) return false;
        if (type.HasElementType) return IsTypeVisible(type.GetElementType());
        if (type.IsGenericParameter) return true;
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
            return IsTypeVisible(type.GetGenericTypeDefinition()) && type.GetGenericArguments().All(IsTypeVisible);
        if (ScriptSurfaceDefaults.Types.Contains(type) || _registered.ContainsKey(type)) return true;
        return type.IsDefined(typeof(ScriptVisibleAttribute), false);
    }
}
