using System.Text;
using System.Text.Json;

namespace Framework.AssetManagement.Patch;

/// <summary>
/// A package version's manifest: the package, platform, channel and version it was signed for, asset id to file
/// path inside the package folder, and the SHA-256 (lower-case hexadecimal) and byte size of every file by its
/// cleaned path (a bundle member's file is the bundle).
/// </summary>
public sealed class PatchManifest
{
    /// <summary>The channel of ordinary releases; beta versions are signed for <see cref="BetaChannel"/>.</summary>
    public const string ReleaseChannel = "release";

    public const string BetaChannel = "beta";

    public int Version { get; set; } = 1;

    /// <summary>The package name the manifest was signed for; empty when the text names none.</summary>
    public string Package { get; set; } = string.Empty;

    /// <summary>The platform folder the manifest was signed for; empty when the text names none.</summary>
    public string Platform { get; set; } = string.Empty;

    /// <summary>The channel the manifest was signed for; empty when the text names none.</summary>
    public string Channel { get; set; } = string.Empty;

    public Dictionary<string, string> Assets { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Sha256 { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Each file's size in bytes, by the same paths as <see cref="Sha256"/>: the cap of its download.</summary>
    public Dictionary<string, long> Sizes { get; set; } = new(StringComparer.Ordinal);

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
            manifest.Package = Text(root, "Package");
            manifest.Platform = Text(root, "Platform");
            manifest.Channel = Text(root, "Channel");
            if (!root.TryGetProperty("Assets", out JsonElement assets) || assets.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("The manifest has no \"Assets\" object");
            }
            ReadMap(assets, manifest.Assets);
            if (root.TryGetProperty("Sha256", out JsonElement digests)) ReadMap(digests, manifest.Sha256);
            if (root.TryGetProperty("Sizes", out JsonElement sizes)) ReadSizes(sizes, manifest.Sizes);
            return manifest;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new FormatException("The manifest is not valid: " + error.Message, error);
        }
    }

    /// <summary>The manifest as the content builder writes it (indented UTF-8 JSON).</summary>
    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(
        new { Version, Package, Platform, Channel, Assets, Sha256, Sizes },
        new JsonSerializerOptions { WriteIndented = true });

    private static string Text(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out JsonElement value)) return string.Empty;
        return value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new FormatException("The manifest's \"" + name + "\" is no text");
    }

    private static void ReadSizes(JsonElement element, Dictionary<string, long> sizes)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new FormatException("\"Sizes\" is no object");
        foreach (JsonProperty property in element.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt64(out long size) ||
                size < 0)
            {
                throw new FormatException("The size of " + property.Name + " is no byte count");
            }
            sizes[property.Name] = size;
        }
    }

    private static void ReadMap(JsonElement element, Dictionary<string, string> map)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new FormatException("A manifest map is no object");
        foreach (JsonProperty property in element.EnumerateObject())
        {
            map[property.Name] = property.Value.GetString() ?? throw new FormatException("A null manifest path");
        }
    }
}

