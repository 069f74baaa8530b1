using ProtoBuf;

namespace QuorData;

/// <summary>The opponent a battle sets up; its script may overwrite it at battle start.</summary>
[ProtoContract]
public sealed class OpponentData
{
    [ProtoMember(1)]
    public string? opponentName { get; set; }
    [ProtoMember(2)]
    public int opponentLevel { get; set; }
    [ProtoMember(3)]
    public DeckData? deckData { get; set; }
    [ProtoMember(4)]
    public string? generateOpponentScript { get; set; }
    [ProtoMember(5)]
    public int pointPerObjective { get; set; }
    [ProtoMember(6)]
    public int trophies { get; set; }
}
