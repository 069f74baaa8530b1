/*
 * Checks how three kinds of data record turn into numbers or text, and what a reward built from
 * only a currency and a quantity leaves unset.
 */
using QuorData;

namespace Zarn.Tests.data.records;

public sealed class RecordTextTests
{
    [Fact]
    public void AnXpLevelIsItsAmountAsANumberAndAsText()
    {
        var level = new XpLevelData { xpRequired = -1200 };
        int amount = level;
        Assert.Equal(-1200, amount);
        Assert.Equal("-1200", level.ToString());
    }

    [Fact]
    public void APackPrintsAsItsName()
    {
        Assert.Equal("Handful", new CurrencyPackData { name = "Handful" }.ToString());
        // A pack whose name was not set prints as empty text, not null.
        Assert.Equal("", new CurrencyPackData().ToString());
    }

    [Fact]
    public void ARewardMadeOnTheFlyCarriesTypeAndQuantityOnly()
    {
        var reward = new RewardData(CurrencyType.MISSION_MEDAL, 3);
        Assert.Equal((CurrencyType.MISSION_MEDAL, 3), (reward.Type, reward.Quantity));
        Assert.Equal(default, reward.QuantityInterval);
        Assert.Null(reward.ABTestingQuantity);
    }
}
