namespace QuorData;

/// <summary>A deck of cards, the deck of a computer opponent; its script may fill the cards at battle start.</summary>
public sealed class DeckData : GameData
{
    public List<CardData>? units { get; set; }
    public string? GenerateDeckScript { get; set; }
}
