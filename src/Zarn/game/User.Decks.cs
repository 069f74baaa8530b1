using QuorData;

namespace Zarn.Game;

// The three saved decks, the active one and the cards a battle team spawns from.
public sealed partial class User
{
    /// <summary>The number of cards in a deck.</summary>
    public const int DeckSize = 5;

    /// <summary>Adds a copy of <paramref name="units"/> as deck "set" + index.</summary>
    public void StoreDeck(int index, IEnumerable<string> units) => Decks.StoreDeck(index, units);

    /// <summary>Adds the units of a deck data record as deck "set" + index.</summary>
    public void StoreDeck(int index, string deckID) => Decks.StoreDeck(index, deckID);

    /// <summary>A copy of deck "set" + index.</summary>
    public List<string> GetDeck(int index) => Decks.GetDeck(index);

    /// <summary>Makes deck "set" + index the active one and returns a copy of it.</summary>
    public List<string> ActivateDeck(int index) => Decks.ActivateDeck(index);

    /// <summary>A copy of the active deck; empty before the decks exist.</summary>
    public List<string> GetActiveDeck() => Decks.GetActiveDeck();

    IReadOnlyList<string> QuorData.Scripts.IScriptPlayer.GetActiveDeck() => GetActiveDeck();

    /// <summary>Whether the active deck holds the unit: what a search of <see cref="GetActiveDeck"/> answers,
    /// without the copy.</summary>
    public bool IsInActiveDeck(string? unitId) => Decks.IsInActiveDeck(unitId);

    /// <summary>Replaces the active deck with a copy of <paramref name="units"/>.</summary>
    public void UpdateDeck(IEnumerable<string> units) => Decks.UpdateDeck(units);

    /// <summary>
    /// Replaces the active deck with the units of another player's cards. The cards come from outside (a
    /// profile or a club message), so units this player cannot field are dropped, and at most a deck's size
    /// is taken; whatever was dropped is logged.
    /// </summary>
    public void CopyDeck(IEnumerable<CardData> cards) => Decks.CopyDeck(cards);

    /// <summary>
    /// The given cards' units whose card this player has locked, in card order. The cards come from outside: a
    /// unit this game does not know counts as missing, and a card naming no unit is left out.
    /// </summary>
    public List<string> GetMissingCardForDeck(IEnumerable<CardData> cards) => cards
        .Select(static card => card.unit?.RefID).OfType<string>()
        .Where(id => allUnits?.TryGetValue(id, out UnitModel? unit) != true || !unit!.unlocked).ToList();

    /// <summary>The active deck as battle cards at the player's levels, in deck order.</summary>
    public List<CardData> GetActiveDeckCardData() => Decks.GetActiveDeckCardData();

    /// <summary>In a friendly battle every card takes its unit's tournament level; otherwise nothing changes.</summary>
    public void ApplyDeckRules(List<CardData> cards) => Decks.ApplyDeckRules(cards);

    /// <summary>The player level announced in friendly battles.</summary>
    public int GetTournamentUserLevel() => 8;
}
