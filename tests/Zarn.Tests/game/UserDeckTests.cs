/*
 * Exercises the player's unit lists and battle decks against a freshly started user. The
 * constructor raises three of the five unlocked cards, so that sorting by level has a leader and a
 * tie, and the player's levels differ from the tournament ones. Decks hold unit ids under keys
 * such as set0, and currentDeckID picks the one that GetActiveDeck reads. Battle cards take two
 * steps: GetActiveDeckCardData builds them and ApplyDeckRules then sets their levels according to
 * the active battle.
 */
using Framework.Core;
using QuorData;
using Zarn.Game;

namespace Zarn.Tests.game;

/// <summary>The unit queries, the saved decks and the cards a battle spawns from.</summary>
public sealed class UserDeckTests : IDisposable
{
    private readonly PlayerWorld _world = new();
    private readonly User _user;

    public UserDeckTests()
    {
        _user = _world.StartNew();
        // Rifle and BritishSilencer share level 3, so the "level" order shows that ties keep
        // collection order; IceMan and Jetpack stay tied at 0.
        _user.allUnits["Rifle"].level = 3;
        _user.allUnits["BritishSilencer"].level = 3;
        _user.allUnits["RPG"].level = 5;
    }

    public void Dispose() => _world.Dispose();

    // Unlocked in collection order: Rifle, IceMan, BritishSilencer, RPG, Jetpack.
    [Theory]
    [InlineData("arena", "Rifle,BritishSilencer,RPG,IceMan,Jetpack")]
    [InlineData("rarity", "Rifle,BritishSilencer,IceMan,RPG,Jetpack")]
    [InlineData("level", "RPG,Rifle,BritishSilencer,IceMan,Jetpack")]
    [InlineData("ia", "Rifle,BritishSilencer,IceMan,RPG,Jetpack")]
    [InlineData("potentialIndex", "IceMan,Jetpack,Rifle,RPG,BritishSilencer")]
    [InlineData("", "Rifle,IceMan,BritishSilencer,RPG,Jetpack")]
    [InlineData(null, "Rifle,IceMan,BritishSilencer,RPG,Jetpack")]
    public void FilterModesSortStably(string? mode, string expected) =>
        Assert.Equal(expected, string.Join(",", _user.GetAllUnits(true, mode).Select(card => card.refID)));

    [Fact]
    public void TheUnsortedResultIsTheReusedList()
    {
        List<UnitModel> locked = _user.GetAllUnits(false, "");
        Assert.Equal(["Medic", "Tank"], locked.Select(card => card.refID));

        // This call refills the list that locked points to, so the locked ids had to be checked
        // before it. A caller that keeps an unsorted result must copy it; a sorted query returns a
        // separate list.
        List<UnitModel> unlocked = _user.GetAllUnits(true, null);

        Assert.Same(locked, unlocked);
        Assert.NotSame(unlocked, _user.GetAllUnits(true, "arena"));
    }

    [Fact]
    public void ActivateDeckReturnsACopy()
    {
        // Slot 3 is stored under set3, a key that a new player's three decks do not have.
        _user.StoreDeck(3, ["Rifle", "RPG"]);

        List<string> deck = _user.ActivateDeck(3);
        deck.Clear();

        Assert.Equal("set3", _user.currentDeckID);
        Assert.Equal(["Rifle", "RPG"], _user.GetActiveDeck());
    }

    [Theory]
    [InlineData(BattleType.FRIENDLY, "8,6,3,0")]
    [InlineData(BattleType.NORMAL, "3,0,5,0")]
    public void FriendlyBattlesUseTournamentLevels(BattleType type, string levels)
    {
        _user.UpdateDeck(["Rifle", "IceMan", "RPG", "Jetpack"]);
        // A friendly battle replaces the player's levels with the maximum minus 4: Rifle 12 − 4 =
        // 8, IceMan 6, RPG 3, Jetpack 0, so RPG drops from its own 5. The battle has to be set
        // before ApplyDeckRules, which changes the cards in place.
        _user.activeBattle = new BattleModel(new BattleData { ID = "b", type = type });
        List<CardData> cards = _user.GetActiveDeckCardData();

        _user.ApplyDeckRules(cards);

        Assert.Equal(levels, string.Join(",", cards.Select(card => card.level)));
        Assert.Equal(["Rifle", "IceMan", "RPG", "Jetpack"], cards.Select(card => card.unit!.RefID));
    }

    [Fact]
    public void CopyDeckKeepsOnlyCardsThisPlayerCanFieldUpToADeck()
    {
        // Medic is locked and Nowhere is no known unit, so both are passed over; the other five
        // fill the deck before the second Rifle is reached.
        string[] offered = ["Rifle", "Medic", "Nowhere", "IceMan", "RPG", "Jetpack", "BritishSilencer", "Rifle"];

        _user.CopyDeck(offered.Select(id => new CardData { unit = new GameDataReference<UnitData>(id), level = 99 }));

        Assert.Equal(["Rifle", "IceMan", "RPG", "Jetpack", "BritishSilencer"], _user.GetActiveDeck());
        Assert.Equal(["Medic"], _user.GetMissingCardForDeck([new CardData { unit = new("Medic") }]));
    }

    [Fact]
    public void CardsGainedUnlockAndCount()
    {
        _user.AddUnit(3, "Tank");
        // An unknown id is ignored without an exception.
        _user.AddUnit(3, "Nowhere");

        Assert.Equal((true, 3), (_user.allUnits["Tank"].unlocked, _user.allUnits["Tank"].collected));
        // The filter keeps other epic cards, such as RPG, out of the comparison and still shows
        // that Tank is listed once.
        Assert.Equal(["Tank"], _user.GetCardsUnlocked(Rarity.EPIC).Where(id => id == "Tank"));
    }

    [Theory]
    [InlineData("set0", "Rifle")]
    [InlineData("set0", "Medic")]
    [InlineData("set1", "Medic")]
    [InlineData("set9", "Rifle")]
    [InlineData("set0", null)]
    public void TheActiveDeckQueryAnswersAsASearchOfItsCopy(string current, string? unit)
    {
        _user.battleDecks!["set1"] = new ObservableList<string>(["Medic", "Rifle"]);
        _user.currentDeckID = current;

        // The expected value is computed from GetActiveDeck, so both queries must agree even for
        // set9, which has no deck. The null check comes first, so a null unit expects false
        // without a search.
        Assert.Equal(unit != null && _user.GetActiveDeck().Contains(unit), _user.IsInActiveDeck(unit));
    }
}
