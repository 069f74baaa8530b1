using QuorData.Scripts;

namespace QuorData;

/// <summary>The card-donation rules of the clubs, generated from the player's unit collection.</summary>
[GameDataManager(Name = "DonationDataManager", File = "Data/DonationData.qrd")]
public sealed class DonationDataManager : GameDataManager<DonationData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static DonationDataManager? Instance => GameDataBroker.Instance.GetManager<DonationDataManager>();

    /// <summary>Replaces the donation records by one generated record per unit of the player's collection.</summary>
    public void GenerateData() => GenerateData(RecordScriptServices.Player.allUnits);

    /// <summary>Replaces the donation records by one generated record per unit, in the given order.</summary>
    public void GenerateData(IEnumerable<IUnitModel> units)
    {
        // The held list object is kept so that earlier readers see the new records; a missing list (no file
        // loaded) is created rather than failing.
        var list = GetData() ?? new List<DonationData>();
        list.Clear();
        foreach (var unit in units)
        {
            if (unit.refID != null) list.Add(Make(unit.refID, unit.data?.rarityType ?? Rarity.COMMON));
        }
        // Adopting the list again rebuilds the ID index, so lookups by unit ID find the generated records.
        ResetData();
        UpdateData(list);
    }

    private static DonationData Make(string unitId, Rarity rarity)
    {
        int cards = rarity switch { Rarity.COMMON => 10, Rarity.RARE => 5, Rarity.EPIC => 1, _ => 0 };
        int coins = rarity switch { Rarity.COMMON => 5, Rarity.RARE => 50, Rarity.EPIC => 500, _ => 0 };
        return new DonationData
        {
            ID = unitId,
            reward = new RewardData(CurrencyType.CARD, cards) { RefID = unitId },
            costToDonate = new CostData { currency = CurrencyType.CARD, value = 1, refID = unitId },
            maxDonation = cards,
            rewardForUserWhoDonate = new RewardData(CurrencyType.COINS, coins),
        };
    }
}
