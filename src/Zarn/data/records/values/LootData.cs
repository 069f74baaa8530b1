using ProtoBuf;

namespace QuorData;

/// <summary>One weighted entry of a prize pool, or the content of a pack or leaderboard band.</summary>
[ProtoContract]
public sealed class LootData
{
    [ProtoMember(1)]
    public List<RewardData>? rewards { get; set; }
    [ProtoMember(2)]
    public float weight { get; set; }
    [ProtoMember(3)]
    public int minLevel { get; set; }
    [ProtoMember(4)]
    public string? IsForPlayerScript { get; set; }
    [ProtoMember(5)]
    public string? weightScript { get; set; }
}
