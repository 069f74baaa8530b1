namespace QuorData;

/// <summary>A test of one shop pack.</summary>
public delegate bool TestCurrencyPackDel(CurrencyPackData pack);

/// <summary>
/// The shop's catalogue, one record per category, and the questions the shop, the missing-resources pop-ups
/// and the daily deals ask of it. Lookups of a missing category give no pack.
/// </summary>
[GameDataManager(Name = "ResourcesDataManager", File = "Data/ResourcesPackData.qrd")]
public sealed partial class ResourcesDataManager : GameDataManager<ResourcesPackData>
{
    private const string VipSuffix = "VIP";

    /// <summary>Takes the offer wall's credits from now on, in place of any receiver set before.</summary>
    public ResourcesDataManager() => RuleServices.SetOfferWallReceiver(OfferWallCreditsReceived);

    public static ResourcesDataManager? Instance => GameDataBroker.Instance.GetManager<ResourcesDataManager>();

    public static string GetCategoryName(CurrencyType type) => type switch
    {
        CurrencyType.COINS => "Coins",
        CurrencyType.DIAMOND => "Diamonds",
        CurrencyType.CHEST => "Chest",
        _ => string.Empty,
    };

    /// <summary>The first reward of a pack, the one that states what it gives; null when it has none.</summary>
    public static RewardData? FirstReward(CurrencyPackData pack) => pack.itemList?.rewards?.FirstOrDefault();

    /// <summary>Offered when the pack has no player script or the player record's run of it says yes.</summary>
    public static bool IsOffered(CurrencyPackData pack) =>
        string.IsNullOrEmpty(pack.IsDataForPlayerScript) || RuleServices.Player.IsDataForUser(pack.IsDataForPlayerScript);

    public List<CurrencyPackData> GetCurrencyPacksMiniAmount(CurrencyType type, int amount, int numberOfPack)
    {
        var result = new List<CurrencyPackData>();
        foreach (CurrencyPackData pack in CategoryPacks(type))
        {
            if (result.Count < numberOfPack && FirstReward(pack)?.Quantity >= amount) result.Add(pack);
        }
        return result;
    }

    public List<CurrencyPackData> GetCurrencyPacks(CurrencyType type, int start, int length)
    {
        List<CurrencyPackData> packs = CategoryPacks(type);
        var result = new List<CurrencyPackData>();
        for (int i = start; i < start + length && i < packs.Count; i++) result.Add(packs[i]);
        return result;
    }

    /// <summary>
    /// Among the first four packs, the first offered one giving strictly more than <paramref name="amount"/>;
    /// else the last of the four, offered or not. An A/B-tested quantity is written into the pack record.
    /// </summary>
    public CurrencyPackData? GetBestPack(CurrencyType currency, int amount)
    {
        List<CurrencyPackData> packs = GetCurrencyPacks(currency, 0, 4);
        foreach (CurrencyPackData pack in packs)
        {
            if (!IsOffered(pack) || pack.itemList == null) continue;
            RewardData? first = FirstReward(pack);
            if (first == null) continue;
            if (first.ABTestingQuantity != null)
            {
                first.Quantity = (int)RuleServices.Player.StartABTestingValue(first.ABTestingQuantity, -1);
            }
            if (first.Quantity > amount) return pack;
        }
        return packs.LastOrDefault();
    }

    /// <summary>Currency per unit of price of the first single-reward pack at or above the price; 0 for none.</summary>
    public float GetCurrencyValueAtPrice(CurrencyType type, int value)
    {
        if (type is not (CurrencyType.COINS or CurrencyType.DIAMOND) || value == 0) return 0f;
        List<CurrencyPackData>? packs = Get(GetCategoryName(type))?.packs;
        CurrencyPackData? pack = packs == null ? null : FirstSingleRewardAtPrice(packs, value);
        return pack == null ? 0f : FirstReward(pack)!.Quantity / (float)value;
    }

    public CurrencyPackData? GenerateDiscountedPack(CurrencyType type, int costValue)
    {
        CurrencyPackData? pack = FirstSingleRewardAtPrice(GetCurrencyPacks(type, 0, 4), costValue);
        return pack == null ? null : GetPackWithNoDiscount(pack, false);
    }

    public bool CanAffordAChest()
    {
        foreach (CurrencyPackData pack in Get(GetCategoryName(CurrencyType.CHEST))?.packs ?? Empty)
        {
            if (pack.cost != null && RuleServices.Player.CanPay(pack.cost) && IsOffered(pack)) return true;
        }
        return false;
    }

    public CurrencyPackData? FindCurrencyPackByName(string? name) =>
        string.IsNullOrEmpty(name) ? null : FindCurrencyPack(pack => pack.name == name);

    public CurrencyPackData? FindCurrencyPack(TestCurrencyPackDel isTestedPack)
    {
        if (Count == 0 || Get(0) == null) return null;
        foreach (ResourcesPackData record in GetData()!)
        {
            foreach (CurrencyPackData pack in record?.packs ?? Empty)
            {
                if (isTestedPack(pack)) return pack;
            }
        }
        return null;
    }

    public bool OfferWallCreditsReceived(int creditPending, int totalCredit)
    {
        if (creditPending > 0) RuleServices.Player.AddDiamonds(creditPending, 0f, false);
        return true;
    }

    private static List<CurrencyPackData> Empty => new();

    private static CurrencyPackData? FirstSingleRewardAtPrice(List<CurrencyPackData> packs, int value) =>
        packs.FirstOrDefault(p => p.cost != null && p.cost.value >= value && p.itemList?.rewards?.Count == 1);

    /// <summary>The category's packs, the VIP category's for a VIP player when it is loaded.</summary>
    private List<CurrencyPackData> CategoryPacks(CurrencyType type)
    {
        string name = GetCategoryName(type);
        ResourcesPackData? record = Get(name);
        ResourcesPackData? vip = Get(name + VipSuffix);
        if (vip != null && RuleServices.Player.isVIPUser() > 0) record = vip;
        return record?.packs ?? Empty;
    }
}
