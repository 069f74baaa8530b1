/*
 * Writes loots as a JSON array in which each object's "rewards" array holds just the loot's first
 * reward.
 */
using System.Text.Json;
using QuorData;

namespace Zarn.Game;

/// <summary>The "loots" of a shared chest message: the form <see cref="ChestManager.ParseReplayLoots"/> reads back,
/// one reward per loot.</summary>
public static class ChestShare
{
    public static string LootsJson(IEnumerable<LootData> loots)
    {
        ArgumentNullException.ThrowIfNull(loots);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartArray();
            foreach (LootData loot in loots)
            {
                // The pattern fails for null rewards, an empty list and a null first entry, so
                // such a loot leaves no element: three loots, one of them empty, give an array of
                // two.
                if (loot.rewards is not [{ } reward, ..]) continue;
                json.WriteStartObject();
                json.WriteStartArray("rewards");
                json.WriteStartObject();
                json.WriteString("Type", reward.Type.ToString());
                json.WriteNumber("Quantity", reward.Quantity);
                if (reward.RefID != null) json.WriteString("RefID", reward.RefID);
                json.WriteEndObject();
                json.WriteEndArray();
                json.WriteEndObject();
            }

            json.WriteEndArray();
        }

        // Disposing the writer above flushes its pending bytes into the buffer, so the text is
        // complete only after that block ends.
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
