/*
 * Converts a value by trying, in order, the same type, a conversion between basic types through
 * BasicConversion, then a user-defined conversion operator found by reflection. ConvertByGeneric
 * and DefaultByType serve callers that hold only a Type, by closing a cached generic method over
 * it. FindConversion applies the script surface check for the CanConvert tests and for
 * ConvertInternal alike, so both see the same set of operators.
 */
using System.Reflection;

namespace Framework.QuorScript;

/// <summary>Run-time value conversions behind casts, "as" and "is".</summary>
public static class ConvertAny
{
    /// <summary>
    /// Found by name among the non-public statics: making ConvertInternal public or overloading it
    /// breaks this lookup, and with it ConvertByGeneric.
    /// </summary>
    private static readonly MethodInfo _genericConvertMethod =
        typeof(ConvertAny).GetMethod(nameof(ConvertInternal), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static readonly MethodInfo _genericDefaultMethod = typeof(ConvertAny).GetMethod(nameof(Default))!;

    public static bool CanConvert(Type source, Type target)
    {
        try
        {
            if (source == target) return true;
            // Judges the types only: string to int is a yes, although converting the text "abc"
            // still throws a FormatException.
            if (BasicConversion.IsConvertible(source) && BasicConversion.IsConvertible(target)) return true;
            return target.IsAssignableFrom(source) || FindConversion(source, target) != null;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public static bool CanConvert<T>(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Type source = value.GetType();
        if (source == typeof(T)) return true;
        if (BasicConversion.IsConvertible(source) && BasicConversion.IsConvertible(typeof(T))) return true;
        return FindConversion(source, typeof(T)) != null;
    }

    public static object? ConvertByType(object? value, Type target)
    {
        // Null is settled before the basic conversion, which throws for value types; a null bound
        // for int comes out as 0.
        if (value == null) return target.IsValueType ? Activator.CreateInstance(target) : null;
        Type source = value.GetType();
        if (source == target) return value;
        if (BasicConversion.IsConvertible(target) && BasicConversion.IsConvertible(source))
            return BasicConversion.Convert(value, target);
        return ConvertByGeneric(value, target);
    }

    /// <summary>
    /// Invoke wraps what ConvertInternal throws, so a missing operator surfaces as a
    /// TargetInvocationException with the InvalidCastException inside.
    /// </summary>
    public static object? ConvertByGeneric(object? value, Type target) =>
        _genericConvertMethod.MakeGenericMethod(target).Invoke(null, [value]);

    public static T Convert<T>(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        // An instance of a class derived from T fails this exact test and is returned unchanged by
        // the type test in ConvertInternal.
        if (value is T same && value.GetType() == typeof(T)) return same;
        if (BasicConversion.IsConvertible(typeof(T)) && BasicConversion.IsConvertible(value.GetType()))
            return (T)BasicConversion.Convert(value, typeof(T))!;
        return ConvertInternal<T>(value);
    }

    public static bool TryConvert<T>(object value, out T result)
    {
        ArgumentNullException.ThrowIfNull(value);
        result = default!;
        if (value.GetType() == typeof(T))
        {
            result = (T)value;
            return true;
        }
        if (!BasicConversion.IsConvertible(typeof(T)) || !BasicConversion.IsConvertible(value.GetType()))
        {
            // Covers both a missing operator and one that throws; result then keeps its default.
            try
            {
                result = ConvertInternal<T>(value);
                return true;
            }
            catch (Exception)
            {
                return false;
            }
        }
        result = (T)BasicConversion.Convert(value, typeof(T))!;
        return true;
    }

    public static T Default<T>()
    {
        Type type = typeof(T);
        // A string has no public parameterless constructor and gives null, int gives 0, and a
        // class with such a constructor gives a new instance.
        if (type.IsPrimitive || type.GetConstructor(Type.EmptyTypes) == null) return default!;
        return Activator.CreateInstance<T>();
    }

    public static object? DefaultByType(Type type) => _genericDefaultMethod.MakeGenericMethod(type).Invoke(null, null);

    private static T ConvertInternal<T>(object? value)
    {
        if (value is T direct) return direct;
        Type source = value?.GetType() ?? typeof(object);
        MethodInfo? conversion = FindConversion(source, typeof(T));
        if (conversion == null)
            throw new InvalidCastException(string.Format("Invalid cast from {0} to {1}", source, typeof(T)));
        return (T)conversion.Invoke(null, [value])!;
    }

    /// <summary>
    /// When both types declare a matching operator, the target's wins.
    /// </summary>
    private static MethodInfo? FindConversion(Type source, Type target) =>
        FindConversionOn(target, source, target) ?? FindConversionOn(source, source, target);

    private static MethodInfo? FindConversionOn(Type owner, Type source, Type target)
    {
        foreach (MethodInfo method in owner.GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            if (method.Name is not ("op_Explicit" or "op_Implicit") || method.ReturnType != target) continue;
            // A conversion operator is a call like any other: only those on the script surface run.
            if (!ScriptCompilerSettings.IsMemberReachable(owner, method)) continue;
            ParameterInfo[] parameters = method.GetParameters();
            // Parameter and return type must match exactly, so an operator taking a base class of
            // the source is not picked.
            if (parameters.Length == 1 && parameters[0].ParameterType == source) return method;
        }
        return null;
    }
}
