using ProtoBuf;

namespace QuorData;

/// <summary>A deck of cards, the deck of a computer opponent; its script may fill the cards at battle start.</summary>
[ProtoContract]
public sealed class DeckData : GameData
{
    [ProtoMember(1)]
    public List<CardData>? units { get; set; }
    [ProtoMember(2)]
    public string? GenerateDeckScript { get; set; }
}
