using System.Text.Json;
using Framework.Core;

namespace Framework.AssetManagement;

/// <summary>Asset-list files: a JSON object whose "Assets" member maps texts to texts.</summary>
[FileExtension(".assets")]
public sealed class AssetsListProcessor : IAssetProcessor
{
    /// <exception cref="JsonException">The text is not JSON, or "Assets" holds something other than texts.</exception>
    public object? Process(string asset, object data)
    {
        var list = new AssetsList();
        using var document = JsonDocument.Parse(ProcessorHelper.GetText(data));
        if (document.RootElement.ValueKind == JsonValueKind.Object
            && document.RootElement.TryGetProperty("Assets", out JsonElement assets)
            && assets.ValueKind == JsonValueKind.Object)
        {
            foreach (JsonProperty entry in assets.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                {
                    throw new JsonException("Asset list entry " + entry.Name + " is not a text");
                }
                list.Assets[entry.Name] = entry.Value.GetString()!;
            }
        }
        return list;
    }
}
