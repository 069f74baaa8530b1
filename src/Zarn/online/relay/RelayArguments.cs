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
            if (!IsAllowed(values[i]))
                throw new ArgumentException($"A relay argument of type {values[i]!.GetType()} is not allowed.");
            copy[i] = values[i] switch
            {
                byte[] bytes => bytes.ToArray(),
                int[] ints => ints.ToArray(),
                object?[] items => Copy(items),
                var value => value,
            };
        }
        return copy;
    }
}
