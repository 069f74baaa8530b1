namespace QuorData;

public sealed partial class ResourcesDataManager
{
    public const string DirectCardWindow = "BuyDirectCard";

    /// <summary>
    /// A new pack like <paramref name="pack"/> without its discount: a fresh price tracked as "…NoDiscount" and
    /// fresh rewards of the same types, their quantities taken back before the discount's bonus on request.
    /// </summary>
    public CurrencyPackData GetPackWithNoDiscount(CurrencyPackData pack, bool recomputeQuantity)
    {
        CostData? source = pack.cost;
        var copy = new CurrencyPackData
        {
            cost = new CostData
            {
                currency = source?.currency ?? CurrencyType.NONE,
                value = source?.value ?? 0,
                trackingEventID = source?.trackingEventID + "NoDiscount",
            },
            name = pack.name,
            cardInterfaceReference = pack.cardInterfaceReference,
            extraReference = pack.extraReference,
            IsDataForPlayerScript = pack.IsDataForPlayerScript,
            itemList = new LootData { rewards = new List<RewardData>() },
        };
        float bonus = (source?.discountPercentage ?? 0f) + 1f;
        foreach (RewardData reward in pack.itemList?.rewards ?? new List<RewardData>())
        {
            int quantity = recomputeQuantity ? (int)(reward.Quantity / bonus) : reward.Quantity;
            copy.itemList.rewards.Add(new RewardData(reward.Type, quantity));
        }
        return copy;
    }

    /// <summary>
    /// Today's three unit-card offers: a common, a rare (or a common) and an epic (or a common), walking the
    /// unlocked cards by the number of play days. Without an unlocked common, any unlocked card stands in for
    /// the commons; without any unlocked card, no offer.
    /// </summary>
    public List<CurrencyPackData> GetDailyUnits()
    {
        IRulePlayer user = RuleServices.Player;
        int day = user.numberOfDifferentPlayDay;
        List<string> commons = user.GetCardsUnlocked(Rarity.COMMON);
        if (commons.Count == 0) commons = user.RuleUnits.Where(u => u.unlocked).Select(u => u.refID!).ToList();
        List<string> rares = user.GetCardsUnlocked(Rarity.RARE);
        List<string> epics = user.GetCardsUnlocked(Rarity.EPIC);
        var offered = new List<string?>
        {
            At(commons, day),
            rares.Count > 0 ? At(rares, day) : At(commons, day + 2),
            epics.Count > 0 ? At(epics, day) : At(commons, day + 3),
        };
        var packs = new List<CurrencyPackData>();
        foreach (string? id in offered)
        {
            if (id != null) packs.Add(DirectCardPack(user.GetRuleUnit(id)));
        }
        return packs;
    }

    private static string? At(List<string> ids, int day) => ids.Count == 0 ? null : ids[day % ids.Count];

    private static CurrencyPackData DirectCardPack(IRuleUnit unit)
    {
        float divisor = unit.data!.rarityType switch
        {
            Rarity.COMMON => 2f,
            Rarity.RARE => 5f,
            _ => 10f,
        };
        int quantity = (int)MathF.Ceiling(unit.GetNextXp() / divisor);
        var reward = new RewardData(CurrencyType.CARD, quantity) { RefID = unit.refID };
        return new CurrencyPackData
        {
            itemList = new LootData { rewards = new List<RewardData> { reward } },
            cardInterfaceReference = DirectCardWindow,
            cost = unit.GetCostToPurchase(quantity),
        };
    }
}
