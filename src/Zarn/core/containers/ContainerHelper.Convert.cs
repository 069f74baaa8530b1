using System.Globalization;

namespace Framework.Core;

public static partial class ContainerHelper
{
    /// <summary>
    /// Converts a tree leaf to T: the value itself when it already is one, else the class library's
    /// conversion (numbers of other widths, numeric texts, enums) in the current culture.
    /// </summary>
    /// <exception cref="InvalidCastException">The value does not convert.</exception>
    internal static T FriendlyConvert<T>(object? value)
    {
        if (value is T typed) return typed;
        if (value == null)
        {
            if (default(T) == null) return default!;
            throw new InvalidCastException("null to " + typeof(T).Name);
        }
        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        try
        {
            if (target.IsEnum)
            {
                return value is string text
                    ? (T)Enum.Parse(target, text, ignoreCase: true)
                    : (T)Enum.ToObject(target, Convert.ToInt64(value, CultureInfo.CurrentCulture));
            }
            return (T)Convert.ChangeType(value, target, CultureInfo.CurrentCulture);
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or ArgumentException)
        {
            throw new InvalidCastException(ex.Message, ex);
        }
    }
}
