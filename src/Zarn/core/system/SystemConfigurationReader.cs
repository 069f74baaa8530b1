using System.Text.Json;

namespace Framework.Core;

/// <summary>
/// Maps "corvantVexel.conf" onto <see cref="SystemConfiguration"/>: keys are field names (exact case),
/// unknown keys are ignored and omitted keys keep their defaults.
/// </summary>
public static class SystemConfigurationReader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        TypeInfoResolver = SystemConfigurationJson.Default,
    };

    /// <exception cref="JsonException">The text is not a JSON object of the record's shape.</exception>
    public static SystemConfiguration Parse(string json) =>
        JsonSerializer.Deserialize<SystemConfiguration>(json, Options)
        ?? throw new JsonException("The configuration is empty.");
}
