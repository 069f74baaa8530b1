/*
 * Checks the arithmetic of a unit card: level caps, the table lookups behind upgrade needs, costs
 * and rewards, the level multiplier, and the spending of cards and zarn. xUnit builds a new
 * instance for each test case, so _world puts the content set in place before a card is created,
 * and Dispose takes it down afterwards. A card made from a bare id such as "Rifle" gets its rarity
 * and tables from that content; only the level-up test needs a started user as well.
 */
using QuorData;
using Zarn.Debug;
using Zarn.Game;

namespace Zarn.Tests.game;

/// <summary>The unit card's level rules against the small content set.</summary>
public sealed class UnitModelTests : IDisposable
{
    private readonly PlayerWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A value outside the enum, here 9, gets the cap of COMMON instead of an error.
    /// </summary>
    [Theory]
    [InlineData(Rarity.COMMON, 12)]
    [InlineData(Rarity.RARE, 10)]
    [InlineData(Rarity.EPIC, 7)]
    [InlineData(Rarity.LEGENDARY, 4)]
    [InlineData((Rarity)9, 12)]
    public void MaximumLevelsByRarity(Rarity rarity, int max) => Assert.Equal(max, UnitModel.GetMaxLevel(rarity));

    // "unit" holds 2, 4, … 28 and is read at level + 2 (entry level + 1); the cost table 100 … 1400 (14 entries);
    // the reward table 3 … 42.
    [Theory]
    [InlineData("Rifle", 0, 4, 200, 9)]
    [InlineData("Rifle", 11, 26, 1300, 42)]
    [InlineData("IceMan", 0, 4, 400, 15)]
    [InlineData("RPG", 0, 4, 500, 24)]
    [InlineData("RPG", 1, 6, 800, 27)]
    [InlineData("Jetpack", 0, 4, 5000, 33)]
    [InlineData("Jetpack", 3, 10, 1400, 42)]
    public void NextExperienceCostAndReward(string unit, int level, int nextXp, int cost, int reward)
    {
        // A rarer card reads the cost and reward tables further along: IceMan at level 0 takes the
        // fourth cost (400) where Rifle takes the second (200). Level 0 of Jetpack has a cost of
        // its own, as 5000 is beyond the table's last 1400, and RPG goes from 500 to 800 in one
        // level.
        var card = new UnitModel(unit) { level = level };

        Assert.Equal(nextXp, card.GetNextXp());
        CostData price = card.GetCostToUpgrade();
        Assert.Equal((CurrencyType.COINS, cost), (price.currency, price.value));
        Assert.Equal("UpgradingUnitToLevel" + (level + 1), price.trackingEventID);
        Assert.Equal((CurrencyType.XP, reward), (card.GetLevelUpReward().Type, card.GetLevelUpReward().Quantity));
    }

    [Fact]
    public void AShortTableIsReadAtItsLastEntry()
    {
        // With two entries, Rifle at level 1 would read index 2, one past the end, and gets 80
        // instead of an exception.
        _world.Xp.UpdateData(new List<XpTableData> { PlayerContent.Table("goldCostToUpgradeCard", 70, 80) });

        Assert.Equal(80, new UnitModel("Jetpack") { level = 3 }.GetCostToUpgrade().value);
        Assert.Equal(80, new UnitModel("Rifle") { level = 1 }.GetCostToUpgrade().value);
    }

    [Theory]
    [InlineData("Rifle", 0, 1.0f, 1500)]
    [InlineData("Rifle", 3, 1.3f, 1949)]
    [InlineData("Rifle", 12, 2.2f, 3300)]
    [InlineData("IceMan", 0, 1.2f, 1800)]
    [InlineData("RPG", 0, 1.5f, 2250)]
    [InlineData("Jetpack", 4, 2.2f, 3300)]
    public void LevelMultiplierAndHitPoints(string unit, int level, float multiplier, int hitPoints)
    {
        // The multiplier is 1 + 0.1 × (level + 12 − maximum level), so Jetpack at its cap of 4
        // gives 2.2, the same as Rifle at 12. Hit points are 1500 times that with the fraction
        // dropped: 1.3 is not exact as a float, so level 3 gives 1949 and not 1950.
        var card = new UnitModel(unit) { level = level };

        Assert.Equal(multiplier, card.GetLevelMultiplier(), 5);
        Assert.Equal(hitPoints, card.GetHitPoints());
    }

    [Fact]
    public void TheCheatSwitchMakesEveryMultiplierOne()
    {
        // Without the switch this card would have 1 + 0.1 × (2 + 8) = 2.0 and 3000 hit points.
        Options.Cheats.bypassLevelDamageMultiplier = true;

        Assert.Equal(1f, new UnitModel("Jetpack") { level = 2 }.GetLevelMultiplier());
        Assert.Equal(1500, new UnitModel("Jetpack") { level = 2 }.GetHitPoints());
    }

    [Theory]
    [InlineData(UnitType.HEAVY, 1.5f)]
    [InlineData(UnitType.INFANTRY, 1f)]
    public void DamageIsHigherOnlyAgainstTheStrongAgainstType(UnitType target, float factor) =>
        Assert.Equal(factor, new UnitModel("Rifle").GetDamageMultiplier(target));

    [Fact]
    public void AddZarnGainsAtMostOneExpertiseLevelPerCall()
    {
        // A level costs 5 here. 12 would pay for two, but the first call takes one and keeps 7;
        // adding 0 then runs the check again and spends 5 more, leaving 2.
        var card = new UnitModel("Rifle");

        card.AddZarn(12);
        Assert.Equal((1, 7), (card.expertiseLevel, card.humanZarn));
        card.AddZarn(0);
        Assert.Equal((2, 2), (card.expertiseLevel, card.humanZarn));
        card.AddZarn(1);
        Assert.Equal((2, 3), (card.expertiseLevel, card.humanZarn));
    }

    [Fact]
    public void IncrementLevelSpendsCardsBelowTheMaximumAndAlwaysRefreshes()
    {
        User user = _world.StartNew();
        UnitModel card = user.allUnits["Jetpack"];
        // Leaving level 0 takes 4 cards, so 5 of the 9 remain.
        card.collected = 9;
        var shown = new Zarn.Tests.data.rules.FakeElement();
        var moved = new Zarn.Tests.data.rules.FakeElement();
        shown.BindData(card);
        moved.BindData(card);
        card.RegisterElement(shown);
        // A repeated registration must leave one entry, or the element would be refreshed twice
        // per level-up.
        card.RegisterElement(shown);
        card.RegisterElement(moved);
        // Once bound to another card, this element no longer belongs in the list, and the level-up
        // below leaves it out.
        moved.BindData(user.allUnits["Rifle"]);

        card.IncrementLevel(null);
        Assert.Equal((1, 5, 1), (card.level, card.collected, user.numberOfUnitLevelUp));
        Assert.Equal([shown], card.allUIReference!);
        Assert.Equal(2, shown.Binds);

        // 4 is the cap of a legendary card, so no card is spent, yet the refresh still runs and
        // brings Binds from 2 to 3.
        card.level = 4;
        Assert.False(card.IsReadyToUpgrade());
        card.IncrementLevel(null);
        Assert.Equal((4, 5), (card.level, card.collected));
        Assert.Equal(3, shown.Binds);
    }
}
