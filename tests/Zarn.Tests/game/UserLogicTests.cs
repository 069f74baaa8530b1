/*
 * Runs User.Initialize on a bare player record to see which cards, deck and arena it arrives at.
 * The constructor installs a data broker and fills its unit and arena managers first, since
 * Initialize draws on them to create the cards and work out the arena level. Each test then
 * prepares the record or the unit data, calls Initialize once and checks the outcome.
 */
using QuorData;
using QuorData.Scripts;
using Zarn.Game;

namespace Zarn.Tests.game;

/// <summary>The player record's start-up as a game logic, and the view the record scripts get of it.</summary>
public sealed class UserLogicTests : IDisposable
{
    private readonly GameHost _game = new();
    private EngineHost _host => _game.Host;
    private readonly GameDataBroker _broker = new();
    private readonly UnitDataManager _units = new();
    private readonly ArenaDataManager _arenas = new();
    private readonly User _user = new();

    public UserLogicTests()
    {
        GameDataBroker.InstallCurrent(_broker);
        _broker.RegisterManager(_units);
        _broker.RegisterManager(_arenas);
        _arenas.UpdateData(new List<ArenaData>
        {
            new() { ID = "camp", trophies = 0 },
            new() { ID = "a1", trophies = 150 },
        });
        // Ghost is unavailable and must get no card. The shared RARE rarity is what gives RPG a
        // maximum level of 10 in the script test.
        _units.UpdateData(new[] { "Medic", "Rifle", "IceMan", "Ghost", "BritishSilencer", "RPG", "Jetpack" }
            .Select(id => new UnitData { ID = id, available = id != "Ghost", rarityType = Rarity.RARE })
            .ToList());
    }

    public void Dispose()
    {
        // Initialize publishes the user in this static, so clearing it keeps the next test from
        // finding this player.
        User.Instance = null;
        _game.Dispose();
    }

    [Fact]
    public void ANewPlayerGetsACardOfEveryAvailableUnitAndTheStartingUnitsInItsDeck()
    {
        // 200 trophies pass a1 at 150, the second arena, so the zero-based arenaLevel becomes 1.
        _user.trophies = 200;

        _user.Initialize();

        Assert.Equal(["Medic", "Rifle", "IceMan", "BritishSilencer", "RPG", "Jetpack"], _user.allUnits.Keys);
        Assert.False(_user.allUnits["Medic"].unlocked);
        Assert.Equal(User.NewPlayerUnits, _user.GetActiveDeck());
        Assert.All(User.NewPlayerUnits, id => Assert.True(_user.allUnits[id].unlocked));
        Assert.Equal(1, _user.arenaLevel);
        Assert.Same(_user, User.Instance);
    }

    [Fact]
    public void AReturningPlayerKeepsItsCardsAndDeckAndGetsLockedCardsOfNewUnits()
    {
        // An unlocked card makes Initialize treat the player as returning, so the starting units
        // are not handed out.
        _user.allUnits["Medic"] = new UnitModel(_units.Get("Medic")!) { unlocked = true, level = 3 };
        _user.activeDeck.Add("Medic");

        _user.Initialize();

        Assert.Equal(["Medic"], _user.GetActiveDeck());
        Assert.Equal(3, _user.allUnits["Medic"].level);
        Assert.Single(_user.allUnits.Values, card => card.unlocked);
        // Medic plus five locked cards; Ghost, the seventh unit, has none.
        Assert.Equal(6, _user.allUnits.Count);
    }

    [Fact]
    public void TheStartingDeckHoldsEveryUnlockedCardWhenFewerThanFive()
    {
        // The constructor's seven units have to go first, so that Rifle and RPG alone remain;
        // starting units without data are left out of the deck.
        _units.ResetData();
        _units.UpdateData(new List<UnitData>
        {
            new() { ID = "Rifle", available = true },
            new() { ID = "RPG", available = true },
        });

        _user.Initialize();

        Assert.Equal(["Rifle", "RPG"], _user.GetActiveDeck());
    }

    [Fact]
    public void TheScriptsSeeTheCardsAndFailOnAUnitThePlayerLacks()
    {
        _user.Initialize();
        // Goes through the interface, whose allUnits is a sequence of cards, while the user's own
        // is a dictionary keyed by unit id.
        IScriptPlayer player = _user;

        Assert.Equal(_user.allUnits.Keys, player.allUnits.Select(u => u.refID));
        Assert.Equal(10, player.GetUnit("RPG").GetMaxLevel());
        // A unit without a card throws instead of returning null, so a script may ask only for
        // units the player has.
        Assert.Throws<KeyNotFoundException>(() => player.GetUnit("Ghost"));
        Assert.Equal(User.NewPlayerUnits, player.GetActiveDeck());
    }
}
