/*
 * Holds one kind of battle as a protobuf record whose ID comes from GameData. Stored data
 * identifies values by member number, so renumbering a property makes existing files read wrongly.
 */
using ProtoBuf;

namespace QuorData;

/// <summary>A kind of battle the player can start, by record ID.</summary>
[ProtoContract]
public sealed class BattleData : GameData
{
    [ProtoMember(1)]
    public BattleType type { get; set; }
    [ProtoMember(2)]
    public int gameDuration { get; set; }
    [ProtoMember(3)]
    public OpponentData? opponent { get; set; }
    [ProtoMember(5)]
    public string? onBattleStartScript { get; set; }
    [ProtoMember(6)]
    public string? onBattleEndScript { get; set; }
    [ProtoMember(7)]
    public string? onMatchMakingCancelScript { get; set; }
    [ProtoMember(8)]
    public string? onMatchMakingStartedScript { get; set; }
}
