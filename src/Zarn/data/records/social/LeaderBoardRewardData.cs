using ProtoBuf;

namespace QuorData;

/// <summary>One reward band of a leaderboard; both bounds of each band are included.</summary>
[ProtoContract]
public sealed class LeaderBoardRewardData : GameData
{
    [ProtoMember(1)]
    public IntInterval rank { get; set; }
    [ProtoMember(2)]
    public LootData? loot { get; set; }
    [ProtoMember(3)]
    public IntInterval scoreRange { get; set; }
}
