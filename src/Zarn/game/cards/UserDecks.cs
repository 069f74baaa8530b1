using Framework.Core;
using QuorData;

namespace Zarn.Game;

/// <summary>The player's three saved decks, the active one and the cards a battle team spawns from.</summary>
internal sealed class UserDecks
{
    private const string DeckKeyPrefix = "set";

    private readonly User _user;

    public UserDecks(User user) => _user = user;

    /// <summary>The key of the first deck, the active one of a new record.</summary>
    public const string FirstDeckKey = DeckKeyPrefix + "0";

    public void StoreDeck(int index, IEnumerable<string> units) =>
        _user.battleDecks![DeckKeyPrefix + index] = new ObservableList<string>(units);

    public void StoreDeck(int index, string deckID)
    {
        DeckData? deck = DeckDataManager.Instance?.Get(deckID);
        StoreDeck(index, deck?.units?.Select(static card => card.unit!.RefID!) ?? []);
    }

    public List<string> GetDeck(int index) => [.. _user.battleDecks![DeckKeyPrefix + index]];

    public List<string> ActivateDeck(int index)
    {
        _user.currentDeckID = DeckKeyPrefix + index;
        return GetDeck(index);
    }

    public List<string> GetActiveDeck() =>
        _user.battleDecks is { } decks && _user.currentDeckID is { } current && decks.TryGetValue(current, out var deck)
            ? [.. deck]
            : [];

    public bool IsInActiveDeck(string? unitId) =>
        unitId != null && _user.battleDecks is { } decks && _user.currentDeckID is { } current
        && decks.TryGetValue(current, out var deck) && deck?.Contains(unitId) == true;

    public void UpdateDeck(IEnumerable<string> units)
    {
        var deck = new ObservableList<string>(units);
        _user.battleDecks![_user.currentDeckID!] = deck;
        Log.Trace("battleDecks[currentDeckID]:" + string.Join(",", deck));
    }

    // The cards come from outside (a profile or a club message), so units this player cannot field are dropped,
    // and at most a deck's size is taken; whatever was dropped is logged.
    public void CopyDeck(IEnumerable<CardData> cards)
    {
        var kept = new List<string>();
        var dropped = new List<string?>();
        foreach (CardData card in cards)
        {
            string? id = card.unit?.RefID;
            bool usable = id != null && _user.GetUnitByID(id) is { unlocked: true, data: not null };
            if (usable && kept.Count < User.DeckSize) kept.Add(id!);
            else dropped.Add(id);
        }
        if (dropped.Count > 0) Log.Warning("CopyDeck dropped cards: " + string.Join(", ", dropped));
        UpdateDeck(kept);
    }

    public List<CardData> GetActiveDeckCardData()
    {
        List<string> deck = GetActiveDeck();
        var cards = new List<CardData>(deck.Count);
        foreach (string id in deck)
        {
            UnitModel card = _user.allUnits[id];
            cards.Add(new CardData
            {
                unit = new GameDataReference<UnitData>(id),
                level = card.level,
                zarnLevel = card.expertiseLevel,
            });
        }
        return cards;
    }

    public void ApplyDeckRules(List<CardData> cards)
    {
        if (_user.activeBattle?.data?.type != BattleType.FRIENDLY || UnitDataManager.Instance is not { } units) return;
        foreach (CardData card in cards) card.level = units.GetTournamentLevel(card.unit!.RefID!);
    }
}
