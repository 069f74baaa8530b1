namespace Framework.Save;

/// <summary>Reads a bag value as a typed property: absent is the default, an enumeration and its 32-bit integer
/// read as each other, anything else of another type is an invalid cast.</summary>
internal static class TypedValue
{
    public static T? Read<T>(object? value)
    {
        if (value == null) return default;
        if (value is T typed) return typed;
        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (target.IsEnum && value is int number && Enum.GetUnderlyingType(target) == typeof(int))
        {
            return (T)Enum.ToObject(target, number);
        }
        if (target == typeof(int) && value is Enum && Enum.GetUnderlyingType(value.GetType()) == typeof(int))
        {
            return (T)(object)Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
        }
        throw new InvalidCastException(
            "A " + value.GetType().FullName + " value is read as " + typeof(T).FullName);
    }
}
