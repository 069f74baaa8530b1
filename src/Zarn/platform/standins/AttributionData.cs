using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;

namespace Zarn.Platform;

/// <summary>The install attribution the attribution service reports: which campaign brought the player.</summary>
public sealed class AttributionData
{
    // A fixture is four texts; anything larger is not one.
    private const int MaxFileBytes = 16 << 10;

    public string? adgroup { get; init; }

    public string? campaign { get; init; }

    public string? creative { get; init; }

    public string? network { get; init; }

    /// <summary>
    /// Reads a fixture file of the four texts. None named gives none; a file that is missing, too large or
    /// unreadable gives none with a warning that names the file, never its content.
    /// </summary>
    public static AttributionData? Read(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes) throw new InvalidDataException("too large");
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), AttributionDataJson.Default.AttributionData);
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidDataException
            or UnauthorizedAccessException)
        {
            Log.WarningCategory(DesktopAttribution.LogId, "Ignored the attribution fixture {0}: {1}",
                Path.GetFileName(path), e.GetType().Name);
            return null;
        }
    }
}

[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(AttributionData))]
internal sealed partial class AttributionDataJson : JsonSerializerContext;
