/*
 * Finds a formatter by runtime type, first in a fixed table, then by closing the envelope
 * formatter over the type's own argument; null means neither source knows the type.
 */
namespace Online;

/// <summary>The system's own formatters: optional times and durations, and every answer envelope.</summary>
internal static class GetFormatterHelper
{
    private static readonly Dictionary<Type, object> formatterMap = new()
    {
        { typeof(DateTime?), new DateTimeFormatter() },
        { typeof(TimeSpan?), new TimeSpanFormatter() },
    };

    public static object? GetFormatter(Type type)
    {
        if (formatterMap.TryGetValue(type, out object? formatter)) return formatter;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ServiceResponse<>))
        {
            // ServiceResponse<Profile> gets a new ServiceResponseFormatter<Profile>; this branch
            // does not store it.
            return Activator.CreateInstance(typeof(ServiceResponseFormatter<>).MakeGenericType(type.GetGenericArguments()));
        }
        return null;
    }
}
