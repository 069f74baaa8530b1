/*
 * Converts script arguments to the parameter types of the host members that FastInvoker compiles
 * calls for. Adapt builds the expression node that runs As at call time, while FromValue starts
 * from an unboxed ScriptValue and falls back to As. As takes an exact match or null directly and
 * leaves the rest to Widen, which converts only what IsWidening allows. Any other pairing throws
 * ArgumentMismatchException, which FastInvoker rethrows unwrapped.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Linq = System.Linq.Expressions;

namespace Framework.QuorScript;

/// <summary>Turns a boxed argument into a parameter's type with the reflection layer's invocation rules.</summary>
internal static class ArgumentAdapter
{
    /// <summary>
    /// Found by name among non-public statics: making As public would give null here, and an
    /// overload of it would make the lookup ambiguous.
    /// </summary>
    private static readonly MethodInfo _adapt = typeof(ArgumentAdapter).GetMethod(nameof(As),
        BindingFlags.NonPublic | BindingFlags.Static)!;

    public static Linq.Expression Adapt(Linq.Expression boxed, Type parameterType)
    {
        if (parameterType == typeof(object)) return boxed;
        return Linq.Expression.Call(_adapt.MakeGenericMethod(parameterType), boxed);
    }

    internal static T As<T>(object? value)
    {
        if (value is T same) return same;
        // Reflection passes a missing value as the parameter type's default.
        if (value == null) return default!;
        // Unboxing to T needs a box of the right type, so Widen must return a converted value: a
        // boxed int cannot be unboxed as long.
        return (T)Widen(value, typeof(T));
    }

    /// <summary>
    /// <see cref="As{T}"/> for a value of the unboxed lane: a number reaches a parameter of its own type or of a
    /// wider one (and an int an int-based enum) without a box; anything else takes the boxed rules.
    /// </summary>
    internal static T FromValue<T>(ScriptValue value)
    {
        // Each case lists only the number's own type and wider ones; a pairing not listed breaks
        // out to the boxed rules below.
        switch (value.Kind)
        {
            case ScriptValueKind.Int:
                int i = value.Int;
                if (typeof(T) == typeof(int) || Int32Enum<T>.Is) return Unsafe.As<int, T>(ref i);
                // The int converts to long when passed as the argument; Cast then only relabels it
                // as T.
                if (typeof(T) == typeof(long)) return Cast<long, T>(i);
                if (typeof(T) == typeof(float)) return Cast<float, T>(i);
                if (typeof(T) == typeof(double)) return Cast<double, T>(i);
                break;
            case ScriptValueKind.Long:
                if (typeof(T) == typeof(long)) return Cast<long, T>(value.Long);
                if (typeof(T) == typeof(float)) return Cast<float, T>(value.Long);
                if (typeof(T) == typeof(double)) return Cast<double, T>(value.Long);
                break;
            case ScriptValueKind.Float:
                if (typeof(T) == typeof(float)) return Cast<float, T>(value.Float);
                if (typeof(T) == typeof(double)) return Cast<double, T>(value.Float);
                break;
            case ScriptValueKind.Double:
                if (typeof(T) == typeof(double)) return Cast<double, T>(value.Double);
                break;
        }
        return As<T>(value.ToObject());
    }

    /// <summary>
    /// Reinterprets the bits without converting, so it is valid only where the caller has checked
    /// that T is exactly TFrom.
    /// </summary>
    private static TTo Cast<TFrom, TTo>(TFrom value) => Unsafe.As<TFrom, TTo>(ref value);

    private static class Int32Enum<T>
    {
        /// <summary>
        /// Computed once per T. The IsEnum test must come first, because GetUnderlyingType throws
        /// for a type that is not an enum.
        /// </summary>
        public static readonly bool Is = typeof(T).IsEnum && Enum.GetUnderlyingType(typeof(T)) == typeof(int);
    }

    private static object Widen(object value, Type target)
    {
        Type source = value.GetType();
        // Nullable and enum types are reduced to their underlying number before the check: a short
        // 5 for an int? is tested as Int16 to Int32 and returned as a boxed int 5.
        Type effective = Nullable.GetUnderlyingType(target) ?? target;
        if (effective.IsEnum) effective = Enum.GetUnderlyingType(effective);
        if (source.IsEnum) source = Enum.GetUnderlyingType(source);
        if (IsWidening(source, effective))
        {
            // ChangeType would also narrow, turning 2.7 into the int 3, so it runs only after
            // IsWidening has agreed.
            object widened = Convert.ChangeType(value, effective);
            return target.IsEnum ? Enum.ToObject(target, widened) : widened;
        }
        throw new ArgumentMismatchException(string.Format("Object of type '{0}' cannot be converted to type '{1}'.",
            value.GetType(), target));
    }

    private static bool IsWidening(Type source, Type target)
    {
        TypeCode from = Type.GetTypeCode(source);
        TypeCode to = Type.GetTypeCode(target);
        // Covers an int given to an int-based enum, where both codes are Int32. The primitive
        // tests matter because unrelated classes share TypeCode.Object.
        if (from == to && source.IsPrimitive && target.IsPrimitive) return true;
        // The table is one-way: Int64 to Single passes even though digits may be lost, while
        // Single to Int64 does not. Sources without a row, such as decimal or string, are refused.
        return from switch
        {
            TypeCode.Char => to is TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64 or
                TypeCode.UInt64 or TypeCode.Single or TypeCode.Double,
            TypeCode.Byte => to is TypeCode.Char or TypeCode.UInt16 or TypeCode.Int16 or TypeCode.UInt32 or
                TypeCode.Int32 or TypeCode.UInt64 or TypeCode.Int64 or TypeCode.Single or TypeCode.Double,
            TypeCode.SByte => to is TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64 or TypeCode.Single or
                TypeCode.Double,
            TypeCode.UInt16 => to is TypeCode.UInt32 or TypeCode.Int32 or TypeCode.UInt64 or TypeCode.Int64 or
                TypeCode.Single or TypeCode.Double,
            TypeCode.Int16 => to is TypeCode.Int32 or TypeCode.Int64 or TypeCode.Single or TypeCode.Double,
            TypeCode.UInt32 => to is TypeCode.UInt64 or TypeCode.Int64 or TypeCode.Single or TypeCode.Double,
            TypeCode.Int32 => to is TypeCode.Int64 or TypeCode.Single or TypeCode.Double,
            TypeCode.UInt64 or TypeCode.Int64 => to is TypeCode.Single or TypeCode.Double,
            TypeCode.Single => to is TypeCode.Double,
            _ => false,
        };
    }
}

/// <summary>An argument the invocation cannot pass to its parameter; never wrapped as a callee's failure.</summary>
internal sealed class ArgumentMismatchException(string message) : ArgumentException(message);
