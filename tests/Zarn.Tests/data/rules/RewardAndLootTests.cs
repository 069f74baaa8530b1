/*
 * Checks how a single reward settles its quantity and credits the player, and how a loot plays its
 * rewards one after another. Constructing a RewardDataModel fixes the quantity in the record;
 * Collect then credits it and, given an element, schedules a token flight. LootDataModel spreads
 * its rewards over time, so those tests step the world's frames and read balances, locks, flights
 * and sounds from it. Each test case gets a fresh world, whose player starts without coins or
 * diamonds.
 */
using QuorData;

namespace Zarn.Tests.data.rules;

public sealed class RewardAndLootTests : IDisposable
{
    private readonly ModelWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static RewardData Coins(int quantity) => new(CurrencyType.COINS, quantity);

    /// <summary>
    /// 5 at one half is 2.5 and becomes 2, while 7 at one half is 3.5 and becomes 4; rounding
    /// halves up would give 3 for the first. A negative quantity leaves the balance at 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 2)]
    [InlineData(7, 0.5f, 4)]
    [InlineData(5, 1f, 5)]
    [InlineData(-3, 1f, 0)]
    public void CreditsRoundHalvesToEven(int quantity, float percentage, int credited)
    {
        new RewardDataModel(Coins(quantity)).Collect(percentage, 0f);

        Assert.Equal(credited, _world.Player.coins);
    }

    [Fact]
    public void QuantitiesComeFromTheIntervalThenTheScript()
    {
        // The upper end of the interval is exclusive, so 5 to 6 can only yield 5 and the test
        // needs no fixed seed.
        var fixedDraw = new RewardData(CurrencyType.COINS, 9)
        {
            QuantityInterval = new IntInterval { min = 5, max = 6 },
        };
        var unset = new RewardData(CurrencyType.COINS, 9);
        var scripted = new RewardData(CurrencyType.COINS, 9)
        {
            QuantityInterval = new IntInterval { min = 1, max = 3 }, QuantityScript = "double",
        };
        RecordScriptBridge.Runner = (script, args) => script == "double" ? ((RewardData)args[0]!).Quantity * 10 : null;

        // The models are thrown away because construction alone writes the drawn quantity into the
        // record. Building a second model on the same record would draw again.
        new RewardDataModel(fixedDraw);
        new RewardDataModel(unset);
        new RewardDataModel(scripted);

        Assert.Equal(5, fixedDraw.Quantity);
        Assert.Equal(9, unset.Quantity);
        // The script runs after the draw and reads it.
        Assert.Contains(scripted.Quantity, new[] { 10, 20 });
    }

    [Fact]
    public void CreditsFollowTheCurrency()
    {
        // The card reward names its unit by ID, so the unit has to exist before the reward is
        // collected.
        _world.AddUnit("u", Rarity.COMMON);
        var boosts = new GameModificatorDataManager();
        // The reward holds only the ID of the boost. The manager is registered and filled first so
        // that the reference can be resolved during Collect.
        GameDataBroker.Instance.RegisterManager(boosts);
        boosts.UpdateData(new List<GameModificatorData> { new() { ID = "boost", effectCategory = "increaseXP",
            modificationValue = 2f, duration = new Framework.Data.TimeLength { unit = Framework.Data.TimeUnit.HOURS, length = 1 } } });
        var modifier = new RewardData(CurrencyType.DIAMOND, 3)
        {
            modificator = new GameDataReference<GameModificatorData>("boost"), actionScript = "after",
        };
        var ran = new List<string>();
        RecordScriptBridge.Runner = (script, _) => { ran.Add(script); return null; };

        new RewardDataModel(new RewardData(CurrencyType.CHEST, 4) { RefID = "gold" }).Collect();
        new RewardDataModel(new RewardData(CurrencyType.CARD, 4) { RefID = "u" }).Collect();
        new RewardDataModel(new RewardData(CurrencyType.REAL_MONEY, 4)).Collect();
        new RewardDataModel(new RewardData(CurrencyType.NONE, 4)).Collect();
        new RewardDataModel(modifier).Collect();

        Assert.Contains("RewardChest0", _world.PlayerChests.allChests!.Keys);
        Assert.Equal(4, _world.Player.allUnits["u"].collected);
        // Real money and NONE leave both balances alone. The 3 diamonds come from the reward that
        // also carries the boost, so a modifier is applied in addition to the credit, not in its
        // place.
        Assert.Equal((0, 3), (_world.Player.coins, _world.Player.diamonds));
        Assert.Equal(2f, Zarn.Game.GameModificatorManager.Instance.GetValueForModificator("increaseXP"));
        Assert.Equal(new[] { "after" }, ran);
    }

    [Fact]
    public void AnABTestSetsTheQuantityBeforeTheCredit()
    {
        var test = new ABTestingData
        {
            ID = "t", values = new List<ABTestingValue> { new() { numericValue = 7.9f } },
        };
        var reward = new RewardData(CurrencyType.COINS, 1) { ABTestingQuantity = test };

        // The quantity of 1 is replaced by 7.9 cut to 7 before the credit, while the player's
        // record of the test keeps the uncut value as text.
        new RewardDataModel(reward).Collect(1f, null, 0f);

        Assert.Equal(7, _world.Player.coins);
        Assert.Equal("7.9", _world.Player.allABTesting!["t"]);
    }

    [Fact]
    public void AFlightLeavesAfterItsDelayAndTheCreditIsImmediate()
    {
        var element = new FakeElement();
        var model = new RewardDataModel(Coins(10));

        float seconds = model.SafeCollect(1f, element, 0.3f);

        // The returned time is the 0.3 s delay plus 0.5 s, and the input lock lasts just as long.
        // The coins are credited at once, without waiting for the flight.
        Assert.Equal(0.8f, seconds, 5);
        Assert.Equal(10, _world.Player.coins);
        Assert.Equal((0.8f, ""), _world.Locks.Single());
        // Just short of the 0.3 s delay, then just past it: stepping onto 0.3 exactly would test float rounding.
        _world.Run(2);
        // A world frame lasts 0.1 s, so two frames and this step reach 0.29 s; the next step
        // reaches 0.31 s.
        _world.Engine.Step(1, 0.09f);
        Assert.Empty(_world.Flights);
        _world.Engine.Step(1, 0.02f);
        Assert.Equal((CurrencyType.COINS, 10), (_world.Flights.Single().Type, _world.Flights.Single().Value));
    }

    [Theory]
    [InlineData(CurrencyType.CHEST)]
    [InlineData(CurrencyType.NONE)]
    [InlineData(CurrencyType.REAL_MONEY)]
    public void SomeCurrenciesHaveNoFlight(CurrencyType type)
    {
        // A duration of 0 tells the caller there is nothing to wait for, even though an element
        // was given. The frames run afterwards prove that no flight was merely postponed.
        Assert.Equal(0f, new RewardDataModel(new RewardData(type, 1)).Collect(1f, new FakeElement(), 0f));
        _world.Run(3);
        Assert.Empty(_world.Flights);
    }

    [Theory]
    [InlineData(CurrencyType.COINS, "UI_GenCollectGold")]
    [InlineData(CurrencyType.DIAMOND, "UI_GenCollectDiamond")]
    [InlineData(CurrencyType.XP, "UI_GenCollectXP")]
    [InlineData(CurrencyType.CARD, "UI_GenCollectCard")]
    [InlineData(CurrencyType.TROPHIES, null)]
    public void CollectSoundsByCurrency(CurrencyType type, string? cue)
    {
        new RewardDataModel(new RewardData(type, 1)).PlaySound();

        // A currency without a cue must leave the sound list empty; a null or blank entry would
        // fail here.
        Assert.Equal(cue == null ? Array.Empty<string>() : new[] { cue }, _world.Sounds);
    }

    [Fact]
    public void ALootShowCreditsOneRewardEveryHalfSecondAndRestoresTheElementAtTwo()
    {
        // Amounts of 1, 10 and 100 make every partial sum distinct, so the balance shows which
        // rewards have been credited so far.
        var rewards = new List<RewardData> { Coins(1), Coins(10), Coins(100) };
        var loot = new LootDataModel(new LootData { rewards = rewards });
        var element = new FakeElement();

        Assert.Equal(2f, loot.Collect(element));
        // The lock covers three rewards at 0.5 s each, which is shorter than the show's 2 s.
        Assert.Equal((1.5f, ""), _world.Locks.Single());

        var coinsAt = new List<(int Frame, int Coins)>();
        for (int frame = 1; frame <= 20; frame++)
        {
            _world.Run(1);
            coinsAt.Add((frame, _world.Player.coins));
            // Frame 19 is the last one before the 2 s mark, so the element must still be dimmed
            // here and regain full opacity only in frame 20.
            if (frame == 19) Assert.Equal(0.3f, element.Opacity);
        }

        // Index n holds frame n + 1. The second reward arrives in frame 5 (0.5 s) and the third in
        // frame 10 (1 s); the entries just before them show that neither comes early.
        Assert.Equal(1, coinsAt[0].Coins);
        Assert.Equal(1, coinsAt[3].Coins);
        Assert.Equal(11, coinsAt[4].Coins);
        Assert.Equal(11, coinsAt[8].Coins);
        Assert.Equal(111, coinsAt[9].Coins);
        Assert.Equal((1f, 1), (element.Opacity, element.Updates));
        Assert.Equal(new[] { "NotEnoughResources" }, _world.ClosedScreens);
        // One pop per reward; a pop flies at most ten tokens.
        Assert.Equal(new[] { 1, 10, 10 }, _world.Flights.Select(f => f.Value));
    }

    [Fact]
    public void ShowLengthsAndTheShowOfAGoneElement()
    {
        var six = new LootData { rewards = Enumerable.Range(1, 6).Select(Coins).ToList() };
        var element = new FakeElement();
        // Destroying at once leaves a non-null element whose game object is dead, which a plain
        // null check on the element would miss.
        Vexel.EngineObject.DestroyImmediate(element.UIGameObject);

        // Six rewards at 0.5 s make 3 s, whereas an empty loot still reports 2 s, so 2 s is the
        // lower bound.
        Assert.Equal(3f, new LootDataModel(six).CollectTime);
        Assert.Equal(3f, new LootDataModel(six).MaxCollectTime);
        Assert.Equal(2f, new LootDataModel(new LootData()).CollectTime);
        // No show is played, so the time is 0 and no lock is taken.
        Assert.Equal(0f, new LootDataModel(six).Collect(element, 0.5f));
        // Without a live element the credit is full and immediate: the percentage is not used.
        Assert.Equal(21, _world.Player.coins);
        Assert.Empty(_world.Locks);
        Assert.Equal("", new LootDataModel(six).ToReadableString());
    }
}
