using System.Text.Json;

namespace Zarn.Backend.Journals;

/// <summary>
/// The few members of a JSON payload the stand-in's rules read; it reads nothing else of a payload. A payload
/// that is not a JSON object has none of them. "rtID" and "opPostID" are read inside "variables".
/// </summary>
public sealed record PayloadMembers(bool IsJson, string? ProfileId, string? RtId, string? OpPostId, long? Type,
    string? PlayerGroupId, string? SenderProfileId)
{
    public static readonly PayloadMembers None = new(false, null, null, null, null, null, null);

    public static PayloadMembers Read(byte[]? payload, int maxDepth)
    {
        if (payload == null || payload.Length == 0) return None;
        try
        {
            using var document = JsonDocument.Parse(payload, new JsonDocumentOptions { MaxDepth = maxDepth });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return None with { IsJson = true };
            // A repost's marks live in the message's "variables", where the game writes them.
            var variables = root.TryGetProperty("variables", out var found) && found.ValueKind == JsonValueKind.Object
                ? found
                : default;
            return new PayloadMembers(true, Text(root, "profileID"), Text(variables, "rtID"),
                Text(variables, "opPostID"),
                root.TryGetProperty("type", out var type) && type.TryGetInt64(out long number) ? number : null,
                Text(root, "playerGroupID"), Text(root, "senderProfileID"));
        }
        catch (JsonException)
        {
            return None;
        }
    }

    // A member of another type than text still counts as present, so it cannot slip past a check as absent.
    private static string? Text(JsonElement root, string name) =>
        root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(name, out var value)
        ? null
        : value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Null => null,
            _ => value.GetRawText(),
        };
}
