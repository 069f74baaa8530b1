using System.Text.Json;
using Zarn.Backend.Wire;

namespace Zarn.Tests.ui.screens.social;

/// <summary>What a stored journal entry's payload says: its text, type and variables as written.</summary>
internal sealed record TimelinePayloadView(string? Message, int Type, string? Author, JsonElement Root)
{
    public static TimelinePayloadView Of(JournalEntryWire entry)
    {
        JsonElement root = JsonDocument.Parse(entry.Payload!).RootElement.Clone();
        return new TimelinePayloadView(
            root.TryGetProperty("message", out JsonElement m) ? m.GetString() : null,
            root.TryGetProperty("type", out JsonElement t) ? t.GetInt32() : 0, entry.Author, root);
    }

    /// <summary>The variable of that key as text (a number as written); none when absent.</summary>
    public string? Variable(string key) =>
        Root.TryGetProperty("variables", out JsonElement v) && v.TryGetProperty(key, out JsonElement value)
            ? value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText()
            : null;
}
