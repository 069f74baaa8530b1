using System.Text.Json;
using Framework.Core;
using QuorData;

namespace Zarn.Game;

public sealed partial class ChestManager
{
    /// <summary>The most loots a shared chest may carry.</summary>
    public const int MaxReplayLoots = 64;

    /// <summary>The largest quantity one shared loot may carry.</summary>
    public const int MaxReplayQuantity = 100_000;

    /// <summary>
    /// Opens a chest shared in a feed message as a replay: its loots come from the message, it is stored nowhere
    /// and credits nothing. The message is outside input: anything but a bounded list of known loots is refused.
    /// </summary>
    public ChestModel? OpenChestReplay(string? chestId, string? lootsJson)
    {
        if (string.IsNullOrEmpty(chestId) || ParseReplayLoots(lootsJson) is not { } loots)
        {
            Log.Warning("A shared chest with an invalid id or loots was refused");
            return null;
        }

        var chest = new ChestModel(chestId) { isReplay = true };
        Log.Trace("loots type " + loots.GetType().Name);
        chest.allLoots = loots;
        chest.OpenChest(false);
        return chest;
    }

    /// <summary>The loots of a JSON array of {"rewards":[{"Type","Quantity","RefID"}]}, or null when
    /// malformed.</summary>
    public static List<LootData>? ParseReplayLoots(string? json)
    {
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            using JsonDocument document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 8 });
            if (document.RootElement.ValueKind != JsonValueKind.Array) return null;
            if (document.RootElement.GetArrayLength() > MaxReplayLoots) return null;
            var loots = new List<LootData>();
            foreach (JsonElement item in document.RootElement.EnumerateArray())
            {
                if (ParseReward(item) is not { } reward) return null;
                loots.Add(new LootData { rewards = [reward] });
            }

            return loots;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static RewardData? ParseReward(JsonElement loot)
    {
        if (loot.ValueKind != JsonValueKind.Object || !loot.TryGetProperty("rewards",
            out JsonElement rewards)) return null;
        if (rewards.ValueKind != JsonValueKind.Array || rewards.GetArrayLength() != 1) return null;
        JsonElement reward = rewards[0];
        if (reward.ValueKind != JsonValueKind.Object) return null;
        if (!reward.TryGetProperty("Type", out JsonElement type) || type.ValueKind != JsonValueKind.String) return null;
        if (!Enum.TryParse(type.GetString(), false, out CurrencyType currency)
            || !Enum.IsDefined(currency)) return null;
        if (int.TryParse(type.GetString(), out _)) return null;
        if (!reward.TryGetProperty("Quantity", out JsonElement quantity)
            || !quantity.TryGetInt32(out int count)) return null;
        if (count <= 0 || count > MaxReplayQuantity) return null;
        string? unit = reward.TryGetProperty("RefID", out JsonElement refId) && refId.ValueKind == JsonValueKind.String
            ? refId.GetString()
            : null;
        return new RewardData(currency, count) { RefID = unit };
    }
}
