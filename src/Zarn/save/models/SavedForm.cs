using System.Text.Json;
using System.Text.Json.Serialization;

namespace Framework.Save;

/// <summary>
/// The saved form of models: one member per public instance property and field, named as declared; null and
/// default values left out, reference loops skipped, enumerations as numbers, no type tags. Reading makes each
/// model with its parameterless constructor and assigns members through their setters, so values re-enter the
/// bag typed; a "$type" member never chooses the class.
/// </summary>
public static class SavedForm
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static string Serialize(object value, Type type) => JsonSerializer.Serialize(value, type, Options);

    /// <exception cref="JsonException">Text that is not the saved form of <typeparamref name="T"/>.</exception>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static object? Deserialize(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);
}
