/*
 * Rolls a chest's contents from the guaranteed draws of its record, and prices the same record in
 * medals without rolling. AssignLoots turns each draw into piles of one reward each; for CARD
 * draws the quantities are then spread by rarity and piles of the same unit merged. The record and
 * the arena must be set before that, as the constructor does, because the arena scales the amounts
 * and limits which units can be drawn.
 */
using Framework.Core;
using QuorData;
using Random = Vexel.Random;

namespace Zarn.Game;

public sealed partial class ChestModel
{
    private static readonly Rarity[] LegendaryFirst = { Rarity.LEGENDARY, Rarity.EPIC, Rarity.RARE, Rarity.COMMON };

    private static UnitDataManager Units =>
        UnitDataManager.Instance ?? throw new InvalidOperationException("UnitDataManager is not registered");

    public void AssignLoots()
    {
        var loots = new List<LootData>();
        foreach (GuaranteedLootData draw in data.guaranteedLoots ?? new List<GuaranteedLootData>())
        {
            loots.AddRange(GenerateGuarantedLoots(draw));
        }

        allLoots = loots;
    }

    public List<LootData> GenerateGuarantedLoots(GuaranteedLootData draw)
    {
        IntInterval split = draw.splitInCards;
        int n = split.max > split.min ? Random.Range(split.min, split.max) : split.min;
        // Arena 1 gives a factor of 1; with a bonus of 0.35, arena 3 gives 1.7, so a draw of 10 to
        // 20 becomes 17 to 34. The amount rolled is then rounded up.
        float m = ((arena - 1) * (ChestDataManager.Instance?.BonusPerAneraLevel ?? 0.35f)) + 1f;
        float amount = Random.Range(draw.defaultQuantity.min * m, draw.defaultQuantity.max * m);
        int total = (int)MathF.Ceiling(amount);
        var piles = new List<LootData>(Math.Max(n, 0));
        // With n at 0 the loop body, and so the division, is not reached. For CARD draws total / n
        // only feeds the rarity draw, as SpreadCards sets the final quantities.
        for (int i = 0; i < n; i++) piles.Add(GenerateGuarantedLootForCurrency(draw.currencyType, total / n));
        if (draw.currencyType != CurrencyType.CARD) return piles;
        SpreadCards(piles, total);
        // Merging comes last because SpreadCards overwrites quantities and divides by the number
        // of piles.
        return MergeDoublon(piles);
    }

    /// <summary>
    /// The three rarity types become plain CARD once their unit is drawn, so merging, crediting and
    /// the joker need to know one card type only. Other currencies get no RefID here.
    /// </summary>
    public LootData GenerateGuarantedLootForCurrency(CurrencyType type, int quantity)
    {
        var reward = new RewardData(type, quantity);
        switch (type)
        {
            case CurrencyType.CARD:
                reward.RefID = DrawCard(DrawRarity(quantity));
                break;
            case CurrencyType.CARD_RARE:
                reward.RefID = DrawUnit(Rarity.RARE);
                reward.Type = CurrencyType.CARD;
                break;
            case CurrencyType.CARD_EPIC:
                reward.RefID = DrawUnit(Rarity.EPIC);
                reward.Type = CurrencyType.CARD;
                break;
            case CurrencyType.CARD_LEGENDARY:
                reward.RefID = DrawUnit(Rarity.LEGENDARY);
                reward.Type = CurrencyType.CARD;
                break;
        }

        return new LootData { rewards = new List<RewardData> { reward } };
    }

    /// <summary>Merges each pile into the nearest earlier one of the same type and unit; returns the list.</summary>
    public static List<LootData> MergeDoublon(List<LootData> loot)
    {
        // Going backwards keeps the indexes still to visit valid after RemoveAt, and lets sums
        // travel forward: A5, B2, A3, A1 becomes A5, B2, A4 and then A9, B2.
        for (int a = loot.Count - 1; a >= 1; a--)
        {
            RewardData later = loot[a].rewards![0];
            for (int b = a - 1; b >= 0; b--)
            {
                RewardData earlier = loot[b].rewards![0];
                if (earlier.Type != later.Type || earlier.RefID != later.RefID) continue;
                earlier.Quantity += later.Quantity;
                loot.RemoveAt(a);
                break;
            }
        }

        return loot;
    }

    /// <summary>Price in mission medals, brought down to a multiple of 5.</summary>
    public int GetMedalCost()
    {
        int sum = 0;
        foreach (GuaranteedLootData loot in data.guaranteedLoots ?? new List<GuaranteedLootData>())
        {
            sum += loot.currencyType switch
            {
                CurrencyType.COINS => 10,
                CurrencyType.DIAMOND => 30,
                CurrencyType.CARD => loot.defaultQuantity.min / 10,
                CurrencyType.CARD_RARE => 50,
                CurrencyType.CARD_EPIC => 100,
                CurrencyType.CARD_LEGENDARY => 300,
                _ => 0,
            };
        }

        // Coins and cards with a minimum of 120 add up to 10 + 12 = 22, which gives 20.
        return sum - (sum % 5);
    }

    /// <summary>
    /// Sets the card quantities, rarest first, each rarity taking its ratio of what is still left.
    /// With 100 left, a ratio of 0.25 and 2 piles, the share of 12.5 is rounded up to 13 each and
    /// 74 remain. A pile gets at least 1 card even when nothing remains. Piles whose unit has no
    /// known rarity keep their first quantity.
    /// </summary>
    private void SpreadCards(List<LootData> piles, int total)
    {
        Dictionary<Rarity, float> ratios = Units.GetRarityRatios(total, arena, data.customRatios);
        int remaining = total;
        foreach (Rarity rarity in LegendaryFirst)
        {
            List<RewardData> ofRarity = piles.Select(p =>
                p.rewards![0]).Where(r => RarityOf(r.RefID) == rarity).ToList();
            if (ofRarity.Count == 0) continue;
            float share = remaining * ratios[rarity] / ofRarity.Count;
            int each = (int)MathF.Ceiling(share);
            if (each <= 0) each = 1;
            foreach (RewardData reward in ofRarity) reward.Quantity = each;
            remaining -= each * ofRarity.Count;
        }
    }

    private Rarity DrawRarity(int quantity)
    {
        float f = Random.Range(0f, 1f);
        Dictionary<Rarity, float> ratios = Units.GetRarityRatios(quantity, arena, data.customRatios);
        Rarity chosen = Rarity.COMMON;
        foreach (Rarity rarity in LegendaryFirst)
        {
            if (ratios[rarity] >= f) chosen = rarity;
        }

        return chosen;
    }

    /// <summary>
    /// With no unit of that rarity open, the draw restarts at RARE, whichever rarity was asked for,
    /// and goes down from there.
    /// </summary>
    private string? DrawCard(Rarity rarity)
    {
        List<string> units = Units.GetAllUnitByRarity(rarity, arena);
        return units.Count > 0 ? units[Random.Range(0, units.Count)] : DrawUnit(Rarity.RARE);
    }

    /// <summary>A unit of that rarity open up to the arena; with none, the next rarity down (logged).</summary>
    private string? DrawUnit(Rarity rarity)
    {
        for (Rarity wanted = rarity; ; wanted--)
        {
            List<string> units = Units.GetAllUnitByRarity(wanted, arena);
            if (units.Count > 0) return units[Random.Range(0, units.Count)];
            // Ends the descent. The null becomes the reward's RefID, which CheckContentValidity
            // replaces with the first unit record when the chest is opened.
            if (wanted == Rarity.COMMON) return null;
            Log.Trace("No {0} unit is open at arena {1}; drawing one rarity lower", wanted, arena);
        }
    }

    /// <summary>
    /// Null for a missing id, an unknown unit or no unit data, where Units would throw; UseJoker
    /// then takes COMMON.
    /// </summary>
    private static Rarity? RarityOf(string? unitId) =>
        unitId == null ? null : UnitDataManager.Instance?.Get(unitId)?.rarityType;
}
