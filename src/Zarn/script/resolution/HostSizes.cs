using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Linq = System.Linq.Expressions;

namespace Framework.QuorScript;

/// <summary>
/// What a value holds, for the run's memory and step budgets: the characters of a text, the elements of an
/// array, the slots of a collection (its capacity where it has one, else its count). Estimates, in bytes.
/// </summary>
internal static class HostSizes
{
    private static readonly ConcurrentDictionary<Type, Func<object, int>?> _slots = new();

    /// <summary>Whether values of the type hold a number of elements the budgets look at.</summary>
    public static bool IsSized(Type type) =>
        type == typeof(string) || type.IsArray || typeof(IEnumerable).IsAssignableFrom(type) && SlotsOf(type) != null;

    /// <summary>The elements the value holds, 0 for a value that is no text, array or collection.</summary>
    public static long Slots(object? value) => value switch
    {
        null => 0,
        string text => text.Length,
        Array array => array.LongLength,
        _ => SlotsOf(value.GetType()) is { } slots ? slots(value) : 0,
    };

    /// <summary>The bytes the value's elements take.</summary>
    public static double Bytes(object? value) => value == null ? 0 : Slots(value) * SlotBytes(value.GetType());

    /// <summary>
    /// The bytes a call may copy out of the value: its own elements, and for texts in an array or list the
    /// characters they hold, since one long text may stand in many slots.
    /// </summary>
    public static double ContentBytes(object? value, out long scanned)
    {
        scanned = Slots(value);
        double bytes = Bytes(value);
        if (value is not IEnumerable<string?> texts || value is string) return bytes;
        foreach (string? text in texts)
        {
            if (text == null) continue;
            scanned += text.Length;
            bytes += text.Length * sizeof(char);
        }
        return bytes;
    }

    /// <summary>The bytes one element of a text, array or collection of the type takes (8 for anything else).</summary>
    public static int SlotBytes(Type type)
    {
        if (type == typeof(string)) return sizeof(char);
        if (type.IsArray) return ElementBytes(type.GetElementType()!);
        if (!type.IsGenericType) return 8;
        // A map's slot holds its key, its value and the bucket's bookkeeping.
        Type[] arguments = type.GetGenericArguments();
        return arguments.Sum(ElementBytes) + (arguments.Length > 1 ? 12 : 0);
    }

    private static int ElementBytes(Type element)
    {
        if (!element.IsValueType) return IntPtr.Size;
        if (element.IsEnum) element = Enum.GetUnderlyingType(element);
        return Type.GetTypeCode(element) switch
        {
            TypeCode.Boolean or TypeCode.Byte or TypeCode.SByte => 1,
            TypeCode.Char or TypeCode.Int16 or TypeCode.UInt16 => 2,
            TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Single => 4,
            TypeCode.Int64 or TypeCode.UInt64 or TypeCode.Double or TypeCode.DateTime => 8,
            _ => 16,
        };
    }

    private static Func<object, int>? SlotsOf(Type type) => _slots.GetOrAdd(type, BuildSlots);

    // A capacity grows ahead of the count (an EnsureCapacity, a Capacity setter), so it is the one to meter.
    private static Func<object, int>? BuildSlots(Type type)
    {
        if (type.ContainsGenericParameters) return null;
        PropertyInfo? size = Property(type, "Capacity") ?? Property(type, "Count");
        if (size == null) return type.IsAssignableTo(typeof(ICollection)) ? value => ((ICollection)value).Count : null;
        Linq.ParameterExpression value = Linq.Expression.Parameter(typeof(object), "value");
        Linq.Expression read = Linq.Expression.Property(FastInvoker.Instance(value, type), size);
        return Linq.Expression.Lambda<Func<object, int>>(read, value).Compile();
    }

    private static PropertyInfo? Property(Type type, string name)
    {
        PropertyInfo? property = type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance, null,
            typeof(int), Type.EmptyTypes, null);
        return property?.GetMethod != null ? property : null;
    }
}
