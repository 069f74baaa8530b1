using System.Globalization;
using System.Reflection;

namespace Zarn.Debug;

/// <summary>
/// One cheat setting given by name as "FIELD=VALUE", as the development switches give them: a switch or a whole
/// number or a number for the settings of those kinds. Checked when read, so a bad one is refused before the game
/// starts; set later, on the world's own settings.
/// </summary>
public sealed class CheatSetting
{
    private readonly PropertyInfo _member;

    private CheatSetting(PropertyInfo member, object value)
    {
        _member = member;
        Value = value;
    }

    public string Name => _member.Name;

    public object Value { get; }

    /// <summary>Reads "FIELD=VALUE".</summary>
    /// <exception cref="ArgumentException">
    /// No such setting, one no text can give, or a value of another kind.
    /// </exception>
    public static CheatSetting Parse(string assignment)
    {
        int equals = assignment.IndexOf('=');
        if (equals <= 0) throw new ArgumentException($"A cheat setting is FIELD=VALUE, not '{assignment}'.");
        string name = assignment[..equals], text = assignment[(equals + 1)..];
        PropertyInfo? member = typeof(CheatOptions).GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
        if (member is not { CanWrite: true } || KindOf(member) is null)
        {
            throw new ArgumentException(
                $"There is no cheat setting '{name}'. The settings: {string.Join(", ", Names())}.");
        }
        object? value = Type.GetTypeCode(member.PropertyType) switch
        {
            TypeCode.Boolean when bool.TryParse(text, out bool flag) => flag,
            TypeCode.Int32 when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture,
                out int whole) => whole,
            TypeCode.Single when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture,
                out float number) && float.IsFinite(number) => number,
            _ => null,
        };
        return value is null
            ? throw new ArgumentException($"The cheat setting '{name}' takes {KindOf(member)}, not '{text}'.")
            : new CheatSetting(member, value);
    }

    /// <summary>Sets the value on <paramref name="cheats"/>.</summary>
    public void ApplyTo(CheatOptions cheats) => _member.SetValue(cheats, Value);

    // The settings a text can give, in their declared order.
    private static IEnumerable<string> Names() =>
        typeof(CheatOptions).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanWrite && KindOf(p) != null)
            .OrderBy(p => p.MetadataToken)
            .Select(p => p.Name);

    private static string? KindOf(PropertyInfo member) => Type.GetTypeCode(member.PropertyType) switch
    {
        TypeCode.Boolean => "true or false",
        TypeCode.Int32 => "a whole number",
        TypeCode.Single => "a number",
        _ => null,
    };
}
