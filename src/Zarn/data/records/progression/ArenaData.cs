using ProtoBuf;

namespace QuorData;

/// <summary>One arena; arenas are listed by ascending trophy threshold and an arena's level is its position.</summary>
[ProtoContract]
public sealed class ArenaData : GameData
{
    [ProtoMember(1)]
    public string? name { get; set; }
    [ProtoMember(2)]
    public int trophies { get; set; }
    [ProtoMember(3)]
    public string? bgPrefab { get; set; }
    [ProtoMember(4)]
    public string? UIReference { get; set; }
    [ProtoMember(5)]
    public string? ComputeTrophiesVariationScript { get; set; }
    [ProtoMember(6)]
    public string? UIGradientColor { get; set; }
}
