using System.Globalization;

namespace Framework.QuorScript;

/// <summary>
/// The general value conversion between the basic types: range-checked numbers, floats rounded half to even,
/// texts parsed and written with the current culture.
/// </summary>
internal static class BasicConversion
{
    public static bool IsConvertible(Type type) =>
        type.IsEnum || Type.GetTypeCode(type) is not (TypeCode.Object or TypeCode.Empty or TypeCode.DBNull);

    public static object? Convert(object? value, Type target)
    {
        if (value == null)
        {
            if (target.IsValueType) throw new InvalidCastException("Null object cannot be converted to a value type.");
            return null;
        }
        if (value.GetType() == target) return value;
        if (target.IsEnum) return Enum.ToObject(target, System.Convert.ChangeType(value, Enum.GetUnderlyingType(target),
            CultureInfo.CurrentCulture));
        return System.Convert.ChangeType(value, target, CultureInfo.CurrentCulture);
    }

    public static int ToInt32(object? value) => System.Convert.ToInt32(value, CultureInfo.CurrentCulture);

    public static long ToInt64(object? value) => System.Convert.ToInt64(value, CultureInfo.CurrentCulture);

    /// <summary>The boolean test of conditions: null is false, a number is true when not zero.</summary>
    public static bool ToBoolean(object? value) =>
        value is bool b ? b : System.Convert.ToBoolean(value, CultureInfo.CurrentCulture);
}
