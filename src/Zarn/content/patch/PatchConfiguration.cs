using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Framework.AssetManagement.Patch;

/// <summary>The content-package configuration "Config/patch.config" (a JSON object).</summary>
public sealed class PatchConfiguration
{
    public const float DefaultTick = 30f;

    private static readonly JsonSerializerOptions Options = new() { NumberHandling = JsonNumberHandling.Strict };

    /// <summary>Patching on or off.</summary>
    public bool IsEnabled { get; set; }

    /// <summary>The storage bucket holding the packages; null when the file names none.</summary>
    public string? Bucket { get; set; }

    /// <summary>The application's hotfix package: always the running version's name once read.</summary>
    public string? Folder { get; set; }

    /// <summary>The most bytes a package manifest may have: its download stops there.</summary>
    public long MaxManifestBytes { get; set; } = 1L << 20;

    /// <summary>Seconds between two updates.</summary>
    public float Tick { get; set; } = DefaultTick;

    /// <summary>
    /// The configuration of the file's bytes: the defaults (patching off) for a missing or empty file. A text that
    /// is no JSON object, or one that enables patching without a bucket, is refused: patching off, and
    /// <paramref name="error"/> says why.
    /// </summary>
    public static PatchConfiguration Read(byte[]? bytes, string appVersion, out string? error)
    {
        error = null;
        string text = bytes == null ? string.Empty : Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
        var configuration = string.IsNullOrWhiteSpace(text)
            ? new PatchConfiguration { Bucket = string.Empty }
            : Parse(text, out error);
        configuration.Folder = appVersion;
        if (error == null && configuration.IsEnabled && string.IsNullOrEmpty(configuration.Bucket))
        {
            error = "The content-package configuration enables patching but names no bucket";
        }
        if (error != null) configuration.IsEnabled = false;
        return configuration;
    }

    private static PatchConfiguration Parse(string text, out string? error)
    {
        error = null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                return document.RootElement.Deserialize<PatchConfiguration>(Options) ?? new PatchConfiguration();
            }
            error = "The content-package configuration is not a JSON object";
        }
        catch (JsonException failure)
        {
            error = "The content-package configuration is not valid JSON: " + failure.Message;
        }
        return new PatchConfiguration();
    }
}
