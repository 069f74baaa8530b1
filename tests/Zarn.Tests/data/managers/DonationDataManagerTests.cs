/*
 * Checks that DonationDataManager.GenerateData builds one donation record per unit of a
 * collection, with amounts that depend on the unit's rarity. Generated records replace whatever
 * was loaded, but they go into the list the manager already holds, and the ID index is rebuilt to
 * match. The call also works when no list has been loaded.
 */
using QuorData;
using Zarn.Tests.data.scripts;

namespace Zarn.Tests.data.managers;

public sealed class DonationDataManagerTests
{
    private static readonly FakeUnit[] Collection =
    [
        new("Rifle", Rarity.COMMON, 1), new("IceMan", Rarity.RARE, 1), new("RPG", Rarity.EPIC, 1),
        new("Jetpack", Rarity.LEGENDARY, 1),
    ];

    /// <summary>
    /// One line of text per record lets a whole list be compared at once; a missing reward or cost
    /// makes the test fail with an exception.
    /// </summary>
    private static string Describe(DonationData d) =>
        $"{d.ID} {d.reward!.Type}x{d.reward.Quantity}:{d.reward.RefID} cost {d.costToDonate!.currency}x" +
        $"{d.costToDonate.value}:{d.costToDonate.refID} max {d.maxDonation} donor {d.rewardForUserWhoDonate!.Type}x" +
        $"{d.rewardForUserWhoDonate.Quantity}";

    /// <summary>
    /// The card quantity and maxDonation are the same number, falling 10, 5, 1, 0 with rarity,
    /// while the donor's coins rise 5, 50, 500 and then drop to 0 for a legendary. The cost is one
    /// card of the same unit throughout.
    /// </summary>
    [Fact]
    public void OneRecordPerUnitWithTheRarityTable()
    {
        var manager = new DonationDataManager();
        manager.UpdateData(new List<DonationData>());

        manager.GenerateData(Collection);

        Assert.Equal(
        [
            "Rifle CARDx10:Rifle cost CARDx1:Rifle max 10 donor COINSx5",
            "IceMan CARDx5:IceMan cost CARDx1:IceMan max 5 donor COINSx50",
            "RPG CARDx1:RPG cost CARDx1:RPG max 1 donor COINSx500",
            "Jetpack CARDx0:Jetpack cost CARDx1:Jetpack max 0 donor COINSx0",
        ], manager.GetData()!.Select(Describe));
    }

    /// <summary>
    /// Two runs must leave four records, not eight. The loaded "Rifle" with a maximum of 99 gives
    /// way to the generated one with 10, and "Old" disappears from both list and index.
    /// </summary>
    [Fact]
    public void GeneratingReplacesTheFileRecordsInTheSameListAndIndex()
    {
        var manager = new DonationDataManager();
        var fileList = new List<DonationData> { new() { ID = "Old" }, new() { ID = "Rifle", maxDonation = 99 } };
        manager.UpdateData(fileList);

        manager.GenerateData(Collection);
        manager.GenerateData(Collection);

        Assert.Same(fileList, manager.GetData());
        Assert.Equal(["Rifle", "IceMan", "RPG", "Jetpack"], fileList.Select(d => d.ID));
        Assert.Null(manager.Get("Old"));
        Assert.Same(fileList[0], manager.Get("Rifle"));
        Assert.Equal(10, manager.Get("Rifle")!.maxDonation);
    }

    [Fact]
    public void WithoutALoadedFileTheListIsCreated()
    {
        var manager = new DonationDataManager();

        manager.GenerateData(Collection);

        Assert.Equal(4, manager.Count);
        Assert.Equal(1, manager.Get("RPG")!.maxDonation);
    }
}
