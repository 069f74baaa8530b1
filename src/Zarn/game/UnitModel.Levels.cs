using System.Text.Json.Serialization;
using Framework.UI;
using Framework.Core;
using QuorData;
using QuorWin;
using Zarn.UI;

namespace Zarn.Game;

// The upgrade of a card, its expertise, and the elements that show it.
public sealed partial class UnitModel
{
    /// <summary>The window an upgrade opens and its layer.</summary>
    public const string LevelUpWindow = "UnitLevelUp";

    public const int LevelUpLayer = 502;

    /// <summary>The elements registered as showing this card; none before the first registration. Screen state,
    /// never saved.</summary>
    [JsonIgnore]
    public IReadOnlyList<IInterfaceElement>? allUIReference => _screen?.Elements;

    /// <summary>The element that started the last upgrade payment; never saved.</summary>
    [JsonIgnore]
    public IInterfaceElement? upgradeButton
    {
        get => _screen?.UpgradeButton;
        private set => Screen.UpgradeButton = value;
    }

    /// <summary>Cards needed for the next level.</summary>
    public int GetNextXp() => XpDataManager.Instance!.GetRequiredXpForNextLevel("unit", level + 2);

    public bool IsReadyToUpgrade() => collected >= GetNextXp() && level < GetMaxLevel();

    /// <summary>The coin price of the next level; EPIC and LEGENDARY cards have a fixed first upgrade.</summary>
    public CostData GetCostToUpgrade()
    {
        int index = LevelIndex("goldCostToUpgradeCard", out var levels);
        if (data.rarityType != Rarity.LEGENDARY) index--;
        int value = TableEntry(levels, index, "goldCostToUpgradeCard");
        if (level == 0 && data.rarityType == Rarity.EPIC) value = 500;
        if (level == 0 && data.rarityType == Rarity.LEGENDARY) value = 5000;
        return new CostData
        {
            currency = CurrencyType.COINS,
            value = value,
            trackingEventID = "UpgradingUnitToLevel" + (level + 1),
        };
    }

    /// <summary>The experience the upgrade from the current level earns.</summary>
    public RewardData GetLevelUpReward()
    {
        int index = LevelIndex("xpGainUpgradingCard", out var levels);
        return new RewardData(CurrencyType.XP, TableEntry(levels, index, "xpGainUpgradingCard"));
    }

    /// <summary>The card as it stood before the last paid upgrade, which the level-up window shows; none before
    /// the first. Screen state, never saved.</summary>
    [JsonIgnore]
    public LevelUpSnapshot? levelUpSnapshot
    {
        get => _screen?.LevelUpSnapshot;
        private set => Screen.LevelUpSnapshot = value;
    }

    /// <summary>
    /// Pays the upgrade. The upgrade itself (reward, cards, level) is applied as soon as the coins are taken, in
    /// the same frame, so that closing the celebration or the game before it ends loses nothing; the level-up
    /// window follows the payment's callback, which may come later, after the coins' flight.
    /// </summary>
    public bool TryToPayUpgrade(IInterfaceElement? button)
    {
        upgradeButton = button;
        CostData cost = GetCostToUpgrade();
        var payment = new UpgradePayment(this, button);
        bool paid = User.Instance!.PayPrice(cost, payment.OnPaid, button, cost.trackingEventID);
        if (paid) payment.Apply();
        return paid;
    }

    /// <summary>Keeps the card as it stands now for the level-up window.</summary>
    internal void KeepLevelUpSnapshot() => levelUpSnapshot =
        new LevelUpSnapshot(level, collected, GetNextXp(), GetHitPoints(), GetLevelUpReward().Quantity);

    public void OnPayUpgradeEnded(bool success)
    {
        if (success) DisplayLevelUp();
    }

    /// <summary>Shows the level-up window bound to this card; the upgrade was applied at the payment.</summary>
    public void DisplayLevelUp() => UIManager.SwitchScreen(LevelUpWindow, LevelUpLayer)?.BindData(this);

    /// <summary>Spends the next level's cards and raises the level, below the maximum; always refreshes.</summary>
    public void IncrementLevel(IInterfaceElement? button)
    {
        if (level < GetMaxLevel())
        {
            collected -= GetNextXp();
            level += 1;
            if (User.Instance is { } player) player.numberOfUnitLevelUp += 1;
        }
        RefreshAllElements();
    }

    /// <summary>Kills needed for the next expertise level.</summary>
    public int GetNextZarnLevelValue() =>
        XpDataManager.Instance!.GetRequiredXpForNextLevel("zarnLevel", expertiseLevel);

    /// <summary>Counts human kills; at most one expertise level per call, the surplus kept for the next.</summary>
    public void AddZarn(int numberOfKillByHuman)
    {
        humanZarn += numberOfKillByHuman;
        int threshold = GetNextZarnLevelValue();
        if (humanZarn < threshold) return;
        expertiseLevel += 1;
        humanZarn -= threshold;
    }

    public void RegisterElement(IInterfaceElement element)
    {
        List<IInterfaceElement> elements = Screen.Elements ??= new List<IInterfaceElement>();
        if (!elements.Contains(element)) elements.Add(element);
    }

    /// <summary>Rebinds the elements that still show this card, drops the others, refreshes the deck button.</summary>
    public void RefreshAllElements()
    {
        if (_screen?.Elements is not { } elements) return;
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            IInterfaceElement element = elements[i];
            if (!element.IsDestroyed && ReferenceEquals(element.DataContext, this)) element.BindData(this);
            else elements.RemoveAt(i);
        }
        GameInterface.Instance.RefreshDeckButton();
    }

    private int LevelIndex(string table, out List<XpLevelData>? levels)
    {
        levels = XpDataManager.Instance?.Get(table)?.levels;
        return (levels?.Count ?? 0) - GetMaxLevel() + level;
    }

    // A table shorter than the rarity's levels is read at its last entry instead of failing.
    private static int TableEntry(List<XpLevelData>? levels, int index, string table)
    {
        if (levels is not { Count: > 0 })
        {
            Log.Error("The experience table " + table + " is missing or empty");
            return 0;
        }
        if (index >= 0 && index < levels.Count) return levels[index].xpRequired;
        Log.Error("The experience table " + table + " has no entry " + index + "; its last entry is used");
        return levels[^1].xpRequired;
    }
}
