using System.Text;
using System.Text.Json;

namespace Framework.AssetManagement.Patch;

/// <summary>
/// A package version's manifest: its version, asset id to file path inside the package folder, and the SHA-256
/// (lower-case hexadecimal) of every file by its cleaned path (a bundle member's file is the bundle).
/// </summary>
public sealed class PatchManifest
{
    public int Version { get; set; } = 1;

    public Dictionary<string, string> Assets { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Sha256 { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The text the manifest was read from, for the logs.</summary>
    public string RawText { get; private set; } = string.Empty;

    /// <summary>UTF-8 JSON to a manifest; a missing "Version" reads 1.</summary>
    /// <exception cref="FormatException">The text is not a JSON object with an "Assets" object.</exception>
    public static PatchManifest Parse(byte[] bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        try
        {
            using var document = JsonDocument.Parse(text);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("The manifest is no JSON object");
            var manifest = new PatchManifest { RawText = text };
            if (root.TryGetProperty("Version", out JsonElement version)) manifest.Version = version.GetInt32();
            if (!root.TryGetProperty("Assets", out JsonElement assets) || assets.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("The manifest has no \"Assets\" object");
            }
            ReadMap(assets, manifest.Assets);
            if (root.TryGetProperty("Sha256", out JsonElement digests)) ReadMap(digests, manifest.Sha256);
            return manifest;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new FormatException("The manifest is not valid: " + error.Message, error);
        }
    }

    /// <summary>The manifest as the content builder writes it (indented UTF-8 JSON).</summary>
    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(
        new { Version, Assets, Sha256 }, new JsonSerializerOptions { WriteIndented = true });

    private static void ReadMap(JsonElement element, Dictionary<string, string> map)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new FormatException("A manifest map is no object");
        foreach (JsonProperty property in element.EnumerateObject())
        {
            map[property.Name] = property.Value.GetString() ?? throw new FormatException("A null manifest path");
        }
    }
}
