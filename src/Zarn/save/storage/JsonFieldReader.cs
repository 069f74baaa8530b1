using System.Text.Json;
using System.Text.Json.Nodes;

namespace Framework.Save;

/// <summary>
/// Walks a parsed JSON node member by member along a dotted path. What it finds comes back independent of the
/// source: an object or array as a new node, a primitive as a plain value. A member missing on the way, or a
/// JSON null, gives none.
/// </summary>
public sealed class JsonFieldReader : SaveFieldReader
{
    /// <exception cref="InvalidCastException">The source is not a parsed JSON node.</exception>
    public override object? Read(object source, string path) => Read((JsonNode)source, path);

    public object? Read(JsonNode? node, string path)
    {
        foreach (string member in path.Split('.'))
        {
            if (node is not JsonObject obj || !obj.TryGetPropertyValue(member, out node)) return null;
        }
        return node == null ? null : Detach(node);
    }

    // Parsed again from its text, so the result shares nothing with the source tree.
    private static object? Detach(JsonNode node)
    {
        string text = node.ToJsonString();
        if (node is JsonValue)
        {
            using var document = JsonDocument.Parse(text);
            var element = document.RootElement;
            return element.ValueKind switch
            {
                JsonValueKind.String => element.GetString(),
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.Number => element.TryGetInt64(out long whole) ? (object)whole : element.GetDouble(),
                _ => null,
            };
        }
        return JsonNode.Parse(text);
    }
}
