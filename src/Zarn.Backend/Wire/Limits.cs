/*
 * Holds decoded fields to the configured maximums: a value within its limit, or null, comes back
 * unchanged, and a longer one throws a 400 BackendError.
 */
using Zarn.Backend.Hosting;

namespace Zarn.Backend.Wire;

/// <summary>Per-field checks a handler runs on what it decoded; each breach names its field and rule.</summary>
public static class Limits
{
    public static string? Id(string? value, string field, BackendServerSettings settings) =>
        Length(value, field, settings.MaxIdLength);

    public static string? Name(string? value, string field, BackendServerSettings settings) =>
        Length(value, field, settings.MaxNameLength);

    /// <summary>
    /// Counts the entries only; a text inside the list needs its own Id or Name check.
    /// </summary>
    public static IReadOnlyList<T>? List<T>(IReadOnlyList<T>? value, string field, BackendServerSettings settings)
    {
        if (value != null && value.Count > settings.MaxListCount)
        {
            throw BackendError.BadRequest($"{field}: at most {settings.MaxListCount}");
        }
        return value;
    }

    private static string? Length(string? value, string field, int max)
    {
        // Length is in UTF-16 units, so an emoji outside the basic plane counts as two.
        if (value != null && value.Length > max) throw BackendError.BadRequest($"{field}: at most {max} characters");
        return value;
    }
}
