using Framework.Core;
using QuorData;
using Zarn.Platform;
using Random = Vexel.Random;

namespace Zarn.Game;

public sealed partial class ChestModel
{
    /// <summary>Starts the opening sequence; the opening window reveals the loots.</summary>
    public void OpenChest(bool wasSpeedup)
    {
        CheckContentValidity();
        ModelShell.CloseScreen("TransactionInProgress");
        ModelShell.CloseScreen("ChestInfos");
        ChestScreens.HideMenu(true);
        ChestScreens.ShowOpening(this);
        openingSequenceStarted = true;
        openingTentative++;
        TrackingManager.LogEvent("ChestOpen", new Dictionary<string, object?>
        {
            ["chestID"] = data.ID,
            ["wasSpeedUp"] = wasSpeedup,
            ["cycleIndex"] = Host?.chestCycleIndex ?? 0,
        });
        LocalNotificationManager.Cancel(NotificationId);
    }

    /// <summary>Gives card loots whose unit the data no longer knows the first unit record.</summary>
    public void CheckContentValidity()
    {
        string? first = Units.GetData()?.FirstOrDefault()?.ID;
        foreach (LootData loot in allLoots ?? new List<LootData>())
        {
            RewardData reward = loot.rewards![0];
            if (reward.Type != CurrencyType.CARD) continue;
            if (reward.RefID == null || Units.Get(reward.RefID) == null) reward.RefID = first;
        }
    }

    /// <summary>The next loot to collect, taken off the contents; null when none is left.</summary>
    public LootData? RevealNextLoot()
    {
        if (allLoots is not { Count: > 0 } loots) return null;
        LootData next = loots[0];
        loots.RemoveAt(0);
        NotifyChange(false);
        return next;
    }

    /// <summary>The opening ended: counted and handed back to the chest manager, except for a replay.</summary>
    public void ChestWasSuccessFullyOpened()
    {
        if (isReplay) return;
        if (User.Instance is { } player) player.totalChestOpen++;
        openingSequenceStarted = false;
        openingTentative = 0;
        Host?.RemoveChest(this);
    }

    /// <summary>Swaps the first loot's card for another unit of its rarity (or, with none, a lower one).</summary>
    public void UseJoker()
    {
        if (allLoots is not { Count: > 0 } loots) return;
        RewardData reward = loots[0].rewards![0];
        Rarity rarity = RarityOf(reward.RefID) ?? Rarity.COMMON;
        for (; ; rarity--)
        {
            List<string> others = Units.GetAllUnitByRarity(rarity, arena).Where(id => id != reward.RefID).ToList();
            if (others.Count > 0)
            {
                reward.RefID = others[Random.Range(0, others.Count)];
                break;
            }

            if (rarity == Rarity.COMMON) break;
            Log.Trace("No other {0} unit is open at arena {1} for a joker; trying one rarity lower", rarity, arena);
        }

        reward.Type = CurrencyType.CARD;
        usedJokers++;
        NotifyChange(false);
    }
}
