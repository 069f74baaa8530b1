using Framework.Core;
using QuorData;

namespace Zarn.Game;

// The three saved decks, the active one and the cards a battle team spawns from.
public sealed partial class User
{
    /// <summary>The number of cards in a deck.</summary>
    public const int DeckSize = 5;

    private const string DeckKeyPrefix = "set";
    private const string FirstDeckKey = DeckKeyPrefix + "0";

    /// <summary>Adds a copy of <paramref name="units"/> as deck "set" + index.</summary>
    public void StoreDeck(int index, IEnumerable<string> units) =>
        battleDecks![DeckKeyPrefix + index] = new ObservableList<string>(units);

    /// <summary>Adds the units of a deck data record as deck "set" + index.</summary>
    public void StoreDeck(int index, string deckID)
    {
        DeckData? deck = DeckDataManager.Instance?.Get(deckID);
        StoreDeck(index, deck?.units?.Select(static card => card.unit!.RefID!) ?? []);
    }

    /// <summary>A copy of deck "set" + index.</summary>
    public List<string> GetDeck(int index) => [.. battleDecks![DeckKeyPrefix + index]];

    /// <summary>Makes deck "set" + index the active one and returns a copy of it.</summary>
    public List<string> ActivateDeck(int index)
    {
        currentDeckID = DeckKeyPrefix + index;
        return GetDeck(index);
    }

    /// <summary>A copy of the active deck; empty before the decks exist.</summary>
    public List<string> GetActiveDeck() =>
        battleDecks != null && currentDeckID != null && battleDecks.TryGetValue(currentDeckID, out var deck)
            ? [.. deck]
            : [];

    IReadOnlyList<string> QuorData.Scripts.IScriptPlayer.GetActiveDeck() => GetActiveDeck();

    /// <summary>Replaces the active deck with a copy of <paramref name="units"/>.</summary>
    public void UpdateDeck(IEnumerable<string> units)
    {
        var deck = new ObservableList<string>(units);
        battleDecks![currentDeckID!] = deck;
        Log.Trace("battleDecks[currentDeckID]:" + string.Join(",", deck));
    }

    /// <summary>
    /// Replaces the active deck with the units of another player's cards. The cards come from outside (a
    /// profile or a club message), so units this player cannot field are dropped, and at most a deck's size
    /// is taken; whatever was dropped is logged.
    /// </summary>
    public void CopyDeck(IEnumerable<CardData> cards)
    {
        var kept = new List<string>();
        var dropped = new List<string?>();
        foreach (CardData card in cards)
        {
            string? id = card.unit?.RefID;
            bool usable = id != null && GetUnitByID(id) is { unlocked: true, data: not null };
            if (usable && kept.Count < DeckSize) kept.Add(id!);
            else dropped.Add(id);
        }
        if (dropped.Count > 0) LogDropped("cards", dropped);
        UpdateDeck(kept);
    }

    /// <summary>The given cards' units whose card this player has locked, in card order.</summary>
    public List<string> GetMissingCardForDeck(IEnumerable<CardData> cards) =>
        cards.Select(static card => card.unit!.RefID!).Where(id => !allUnits[id].unlocked).ToList();

    /// <summary>The active deck as battle cards at the player's levels, in deck order.</summary>
    public List<CardData> GetActiveDeckCardData()
    {
        List<string> deck = GetActiveDeck();
        var cards = new List<CardData>(deck.Count);
        foreach (string id in deck)
        {
            UnitModel card = allUnits[id];
            cards.Add(new CardData
            {
                unit = new GameDataReference<UnitData>(id),
                level = card.level,
                zarnLevel = card.expertiseLevel,
            });
        }
        return cards;
    }

    /// <summary>In a friendly battle every card takes its unit's tournament level; otherwise nothing changes.</summary>
    public void ApplyDeckRules(List<CardData> cards)
    {
        if (activeBattle?.data?.type != BattleType.FRIENDLY || UnitDataManager.Instance is not { } units) return;
        foreach (CardData card in cards) card.level = units.GetTournamentLevel(card.unit!.RefID!);
    }

    /// <summary>The player level announced in friendly battles.</summary>
    public int GetTournamentUserLevel() => 8;
}
