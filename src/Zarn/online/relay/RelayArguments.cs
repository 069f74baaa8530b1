using Vexel;

namespace Online.Relay;

/// <summary>The argument kinds a remote call or instantiation datum may carry.</summary>
public static class RelayArguments
{
    /// <summary>
    /// Allowed kinds: float, int, string, bool, byte[], vector, rotation, the game's enums, int arrays and arrays
    /// of allowed values.
    /// </summary>
    public static bool IsAllowed(object? value) =>
        value is null or float or int or string or bool or byte[] or Vector3 or Quaternion or int[]
        || value.GetType().IsEnum
        || (value is object?[] items && items.All(IsAllowed));

    /// <summary>
    /// Whether the value may be passed for a parameter of that type: an instance of it, null for a reference
    /// type, or an integer naming a defined value of an enumeration type (converted to it).
    /// </summary>
    public static bool TryFit(object? value, Type parameter, out object? fitted)
    {
        fitted = value;
        if (value == null) return !parameter.IsValueType;
        if (parameter.IsInstanceOfType(value)) return true;
        if (value is not int number || !parameter.IsEnum || Enum.GetUnderlyingType(parameter) != typeof(int))
            return false;
        fitted = Enum.ToObject(parameter, number);
        return Enum.IsDefined(parameter, fitted);
    }

    /// <summary>A copy for delivery to another peer: arrays are copied so no peer shares a buffer.</summary>
    public static object?[] Copy(object?[] values)
    {
        var copy = new object?[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            EnsureAllowed(values[i]);
            copy[i] = Snapshot(values[i]);
        }
        return copy;
    }

    /// <summary>The value as another peer gets it: an array is copied (deeply), anything else is itself.</summary>
    internal static object? Snapshot(object? value) => value switch
    {
        byte[] bytes => bytes.ToArray(),
        int[] ints => ints.ToArray(),
        object?[] items => Copy(items),
        _ => value,
    };

    /// <summary>
    /// Throws when the value is of a kind no relay carries. A value type is judged by its type alone, once, so the
    /// check boxes nothing; only values of an open type (an object, an array of objects) are looked at.
    /// </summary>
    internal static void EnsureAllowed<T>(T value)
    {
        if (Kind<T>.IsAllowed == true) return;
        if (Kind<T>.IsAllowed == null && IsAllowed(value)) return;
        throw new ArgumentException($"A relay argument of type {value?.GetType() ?? typeof(T)} is not allowed.");
    }

    private static class Kind<T>
    {
        // True: every value of T is allowed (null included); false: none is; null: it depends on the value.
        public static readonly bool? IsAllowed = Judge(typeof(T));

        private static bool? Judge(Type type)
        {
            if (type.IsEnum || type == typeof(float) || type == typeof(int) || type == typeof(bool)
                || type == typeof(Vector3) || type == typeof(Quaternion) || type == typeof(string)
                || type == typeof(byte[]) || type == typeof(int[]))
                return true;
            return type.IsValueType && Nullable.GetUnderlyingType(type) == null ? false : null;
        }
    }
}
