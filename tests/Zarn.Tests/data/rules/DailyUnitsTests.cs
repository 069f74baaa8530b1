/*
 * Checks the shop's daily card offers: which unlocked unit each one shows, how many cards it holds
 * and what it costs in coins. The choice turns on the player's count of play days, which the tests
 * set directly, so no clock is involved.
 */
using QuorData;

namespace Zarn.Tests.data.rules;

public sealed class DailyUnitsTests : IDisposable
{
    private readonly ModelWorld _world = new();

    // Cards for the next level: a card at level 0 reads entry 2 (5), a card at level 1 entry 3 (2).
    public DailyUnitsTests() => _world.SetXpTable("unit", 7, 5, 2, 2);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Flattens a pack into one comparable tuple. Single throws unless there is exactly one reward,
    /// and both currencies are asserted on the way, so each use also checks the pack's form.
    /// </summary>
    private static (string Unit, int Cards, int Price, string Window) Offer(CurrencyPackData pack)
    {
        RewardData reward = pack.itemList!.rewards!.Single();
        Assert.Equal(CurrencyType.CARD, reward.Type);
        Assert.Equal(CurrencyType.COINS, pack.cost!.currency);
        return (reward.RefID!, reward.Quantity, pack.cost.value, pack.cardInterfaceReference!);
    }

    [Fact]
    public void OffersWalkTheUnlockedCardsByPlayDay()
    {
        for (int i = 0; i < 7; i++) _world.AddUnit("c" + i, Rarity.COMMON);
        _world.AddUnit("lockedRare", Rarity.RARE, unlocked: false);
        for (int i = 0; i < 2; i++) _world.AddUnit("e" + i, Rarity.EPIC);
        // Level 1 moves e0 to the table entry of 2 cards, a tenth of which is 0.2 and becomes 1
        // card at 1000 coins. The commons get half of 5, rounded up to 3 cards at 10 coins each.
        _world.Player.allUnits["e0"].level = 1;
        _world.Player.numberOfDifferentPlayDay = 10;

        List<CurrencyPackData> packs = _world.Shop.GetDailyUnits();

        // 10 mod 7, then 12 mod 7 for the missing rare, then 10 mod 2; 2.5 and 0.2 cards rounded up.
        Assert.Equal(new[]
        {
            ("c3", 3, 30, "BuyDirectCard"), ("c5", 3, 30, "BuyDirectCard"), ("e0", 1, 1000, "BuyDirectCard"),
        }, packs.Select(Offer));
    }

    [Fact]
    public void WithoutAnUnlockedCommonAnyUnlockedCardStandsIn()
    {
        _world.AddUnit("lockedCommon", Rarity.COMMON, unlocked: false);
        _world.AddUnit("r0", Rarity.RARE);
        _world.AddUnit("e0", Rarity.EPIC);
        _world.Player.numberOfDifferentPlayDay = 10;

        // The rare r0 fills the missing common's place as well as its own, so one unit can appear
        // twice in a day's offers.
        Assert.Equal(new[] { "r0", "r0", "e0" }, _world.Shop.GetDailyUnits().Select(p => Offer(p).Unit));
        // A fifth of 5 cards for the rare: 1 card at 100 coins.
        Assert.Equal(("r0", 1, 100, "BuyDirectCard"), Offer(_world.Shop.GetDailyUnits()[0]));
    }

    [Fact]
    public void WithoutAnyUnlockedCardThereIsNoOffer()
    {
        _world.AddUnit("lockedCommon", Rarity.COMMON, unlocked: false);

        Assert.Empty(_world.Shop.GetDailyUnits());
    }
}
