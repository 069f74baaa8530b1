/*
 * Follows money, rewards and experience through the user: PayPrice and PayByWatchingVideo for
 * spending, AddCurrency and AddXP for gains. The constructor starts a user with known balances and
 * replaces the input-lock hooks with lists, so a test can see what is held, in which order locks
 * and callbacks come, and which tracking events go out. A payment reports in two ways, by return
 * value and by callback, and the tests pin down where these differ, such as a refusal without a
 * callback.
 */
using Framework.Data;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Platform;
using Zarn.Tests.data.rules;
using Zarn.UI;

namespace Zarn.Tests.game;

/// <summary>Payments and rewards in every currency, and experience.</summary>
public sealed class UserPaymentTests : IDisposable
{
    private readonly PlayerWorld _world = new();
    private readonly User _user;
    /// <summary>
    /// Ids of the locks held now. Any entry counts as locked input, so a test can add an id of its
    /// own to play another holder.
    /// </summary>
    private readonly List<string> _held = new();
    /// <summary>
    /// Keeps the order of lock, unlock and callback entries, which _held cannot show because it has
    /// only the current state.
    /// </summary>
    private readonly List<string> _trace = new();
    private readonly List<(string Name, IReadOnlyDictionary<string, object?> Properties)> _events = new();

    public UserPaymentTests()
    {
        _user = _world.StartNew();
        _user.coins = 100;
        _user.diamonds = 10;
        // The hooks and the event handler are set after StartNew, so that nothing start-up locks
        // or logs ends up in the lists the tests compare.
        ModelShell.IsTouchLocked = () => _held.Count > 0;
        ModelShell.LockControl = id => { _held.Add(id); _trace.Add("lock " + id); };
        ModelShell.UnlockControl = id => { _held.Remove(id); _trace.Add("unlock " + id); };
        TrackingManager.EventLogged += (name, properties) => _events.Add((name, properties));
        // Sends what the game reports through its Tracking hook to TrackingManager, whose
        // EventLogged handler above fills _events.
        GameInterface.Instance.Tracking = TrackingManager.LogEvent;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AZeroPriceIsFreeWithoutLockOrEvent()
    {
        bool? outcome = null;

        // Zero still calls back with true, so a caller needs no special path for free items. A
        // tracking id is passed to show that even then nothing is logged.
        Assert.True(_user.PayPrice(Cost(CurrencyType.COINS, 0, "t"), ok => outcome = ok, null, null));

        Assert.True(outcome);
        Assert.Empty(_trace);
        Assert.Empty(_events);
    }

    [Fact]
    public void AHeldInputLockRefusesWithoutCallback()
    {
        _held.Add("other");
        bool called = false;

        // The refusal shows only in the return value; a caller that waits for the callback would
        // not hear of it.
        Assert.False(_user.PayPrice(Cost(CurrencyType.COINS, 5), _ => called = true, null, null));

        Assert.False(called);
        Assert.Equal(100, _user.coins);
    }

    [Theory]
    [InlineData(CurrencyType.DIAMOND, "lock payPrice,callback True,unlock payPrice")]
    [InlineData(CurrencyType.COINS, "lock payPrice,unlock payPrice,callback True")]
    public void DiamondsCallBackBeforeReleasingAndCoinsAfter(CurrencyType currency, string order)
    {
        // The sign of the price is ignored: −5 takes 5 from the balance. A diamond callback runs
        // while payPrice is still held, so another non-zero PayPrice inside it would be refused,
        // whereas a coin callback runs after the release.
        Assert.True(_user.PayPrice(Cost(currency, -5, "buy"), ok => _trace.Add("callback " + ok), null, null));

        Assert.Equal(order, string.Join(",", _trace));
        // 5 is subtracted from the balance that was not charged, so both rows compare with the
        // same pair, 95 and 5.
        Assert.Equal((95, 5), (_user.coins + (currency == CurrencyType.DIAMOND ? -5 : 0), _user.diamonds
            + (currency == CurrencyType.COINS ? -5 : 0)));
        var spent = Assert.Single(_events);
        Assert.Equal(("ResourcesSpent", "buy"), (spent.Name, spent.Properties["eventID"]));
        Assert.Empty(_held);
    }

    [Fact]
    public void APriceBeyondTheBalanceShowsWhatIsMissing()
    {
        // The window has to be registered before PayPrice can open it by its id.
        QRWTemplates.RegisterDefaults(Vexel.ResourceStore.For(_world.Host.Engine));
        QRWWindowManager.Instantiate().RegisterWindow(
            [new Framework.QuorWin.QRWContainerModel { Id = GameInterface.NotEnoughResourcesWindow }], "test");
        bool? outcome = null;

        Assert.False(_user.PayPrice(Cost(CurrencyType.COINS, 130), ok => outcome = ok, null, null));

        Assert.False(outcome);
        Assert.Equal(100, _user.coins);
        Assert.Empty(_held);
        QRWContainer screen = Assert.Single(UIManager.AllScreens);
        Assert.Equal((GameInterface.NotEnoughResourcesWindow, 503), (screen.Id, UIManager.GetScreenLayer(screen)));
        // 130 − 100 = 30: the window gets the missing part, not the full price.
        Assert.Equal(30, screen.Get("amount"));
        Assert.Equal("NotEnoughResources", Assert.Single(_events).Name);
    }

    [Theory]
    [InlineData(CurrencyType.NONE)]
    [InlineData(CurrencyType.XP)]
    [InlineData(CurrencyType.ZARN)]
    public void CurrenciesWithoutPaymentRefuseAndRelease(CurrencyType currency)
    {
        bool called = false;

        // These currencies end in a plain false, with no callback and no lock left behind; CanPay
        // gives the same answer without an attempt to pay.
        Assert.False(_user.PayPrice(Cost(currency, 5), _ => called = true, null, null));

        Assert.False(called);
        Assert.Empty(_held);
        Assert.False(_user.CanPay(Cost(currency, 5)));
    }

    [Fact]
    public void AVideoPaymentReplacesThePendingOneAndFailsOnDesktop()
    {
        var outcomes = new List<string>();
        // No advertising manager is installed here, so each request is answered false before the
        // call returns, and the outcomes come in the order of asking.
        _user.PayByWatchingVideo("first", 0, ok => outcomes.Add("first " + ok), null);

        Assert.False(_user.PayPrice(Cost(CurrencyType.WATCH_VIDEO, 1), ok => outcomes.Add("second " + ok), null, null));

        Assert.Equal(["first False", "second False"], outcomes);
        Assert.Equal(0, _user.totalRewardedVideo);
        Assert.Empty(_held);
    }

    [Theory]
    [InlineData(CurrencyType.COINS, 7, 107)]
    [InlineData(CurrencyType.DIAMOND, 7, 17)]
    [InlineData(CurrencyType.MISSION_MEDAL, 7, 7)]
    [InlineData(CurrencyType.ZARN, 7, 7)]
    [InlineData(CurrencyType.TROPHIES, 7, 7)]
    [InlineData(CurrencyType.CUSTOM_CURRENCY, 7, 7)]
    [InlineData(CurrencyType.CARD, 7, 7)]
    [InlineData(CurrencyType.XP, 7, 7)]
    [InlineData(CurrencyType.COINS, -7, 100)]
    public void AddCurrencyDispatchesByCurrency(CurrencyType currency, int quantity, int balance)
    {
        // The last argument depends on the currency: the unit id for CARD, the key of the balance
        // for CUSTOM_CURRENCY. A negative quantity of coins changes nothing, so that row stays at
        // 100.
        _user.AddCurrency(currency, quantity, 0f, false, currency == CurrencyType.CARD ? "Tank" : "gems");

        // ZARN raises both zarn and lifeTimeZarn, 7 + 7 − 7 = 7, so a miss on either one changes
        // the result. The 7 XP stay below the 10 needed to leave level 0, so no level-up consumes
        // them.
        int read = currency switch
        {
            CurrencyType.COINS => _user.coins,
            CurrencyType.DIAMOND => _user.diamonds,
            CurrencyType.MISSION_MEDAL => _user.missionMedals,
            CurrencyType.ZARN => _user.zarn + _user.lifeTimeZarn - 7,
            CurrencyType.TROPHIES => _user.trophies,
            CurrencyType.CUSTOM_CURRENCY => _user.GetCustomCurrency("gems"),
            CurrencyType.CARD => _user.allUnits["Tank"].collected,
            _ => _user.xp,
        };
        Assert.Equal(balance, read);
    }

    [Fact]
    public void TheIncreaseXpModifierBoostsAndCutsTowardZero()
    {
        var boosts = new GameModificatorDataManager();
        GameDataBroker.Instance.RegisterManager(boosts);
        boosts.UpdateData(new List<GameModificatorData> { new() { ID = "boost", effectCategory = "increaseXP",
            modificationValue = 1.5f, duration = new TimeLength { unit = TimeUnit.HOURS, length = 1 } } });
        // The modificator is added by id alone, so its data must be registered and loaded first.
        GameModificatorManager.Instance.AddModificator("boost");

        // 5 × 1.5 = 7.5 is cut to 7, under the 10 needed, so no level is gained and the result is
        // false.
        Assert.False(_user.AddXP(5));
        Assert.Equal(7, _user.xp);
        _user.xp = 0;
        // 11 × 1.5 = 16.5 is cut to 16; leaving level 0 costs 10 and 6 remain.
        _user.AddXP(11);
        Assert.Equal(16 - 10, _user.xp);
        Assert.Equal(1, _user.level);
    }

    // "player" is 10, 20, 30, 40, 50, 60: four levels, leaving a level L needs entry L.
    [Fact]
    public void ATwoLevelGainReportsOneLevelUp()
    {
        // 35 − 10 − 20 = 5: one call passes two levels, and the single event carries the level
        // finally reached.
        Assert.True(_user.AddXP(35));

        Assert.Equal((2, 5), (_user.level, _user.xp));
        var levelUp = Assert.Single(_events);
        Assert.Equal(("levelUP", (object?)2), (levelUp.Name, levelUp.Properties["level"]));
        Assert.Equal(4, _user.GetMaxLevel());
    }

    [Fact]
    public void AtTheHighestLevelExperienceGrowsPastTheRequirement()
    {
        // What counts is where a gain starts: from 40 it is cut at 50 instead of reaching 60, from
        // exactly 50 it counts in full, and from 70 it is dropped.
        _user.level = 4;
        _user.xp = 40;

        // Leaving level 4 needs 50: the first gain fills it short of the surplus, the second passes it, and once
        // past it a gain adds nothing.
        Assert.False(_user.AddXP(20));
        Assert.Equal(50, _user.xp);
        _user.AddXP(20);
        Assert.Equal(70, _user.xp);
        _user.AddXP(20);
        Assert.Equal(70, _user.xp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAnAdvertisingNetworkAVideoPriceIsNotAvailableAndPaysNothing(bool withManager)
    {
        // The two rows are no manager at all and a manager without an adapter; both answer false
        // at once, so no request is left pending.
        if (withManager) Framework.Save.GameLogicProvider.Instance.Install(new AdvertisementManager());
        bool? outcome = null;

        _user.PayByWatchingVideo("ChestSpeedUp", 0, ok => outcome = ok, null);

        Assert.False(outcome);
        Assert.Equal(0, _user.totalRewardedVideo);
        Assert.Empty(_held);
        Assert.DoesNotContain(_events, e => e.Name == "RewardedVideoGiftSent");
    }

    [Fact]
    public void TwoVideoPricesAskedAtOnceAreEachAnsweredOnce()
    {
        new Vexel.GameObject("Updater").AddComponent<Framework.Core.SystemUpdaterComponent>();
        var ads = new AdvertisementManager();
        Framework.Save.GameLogicProvider.Instance.Install(ads);
        var network = new Zarn.Desktop.ScriptedAdAdapter(0f);
        ads.SetAdapter(network);
        var answers = new List<string>();

        // The first request waits for the network to finish. The second is turned down, its false
        // recorded ahead of the first one's true, so a single finished video pays for one request
        // and counts once.
        _user.PayByWatchingVideo("first", 0, ok => answers.Add("first " + ok), null);
        _user.PayByWatchingVideo("second", 0, ok => answers.Add("second " + ok), null);
        network.FinishRewardedVideo(true, false);

        Assert.Equal(["second False", "first True"], answers);
        Assert.Equal(1, _user.totalRewardedVideo);
    }

    private static CostData Cost(CurrencyType currency, int value, string? tracking = null) =>
        new() { currency = currency, value = value, trackingEventID = tracking };
}
