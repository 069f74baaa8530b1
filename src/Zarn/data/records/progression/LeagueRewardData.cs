using ProtoBuf;
using QuorData;

namespace Tovin.Data;

/// <summary>A reward for reaching a step of a league.</summary>
[ProtoContract]
public sealed class LeagueRewardData : GameData
{
    [ProtoMember(1)]
    public int leagueIndex { get; set; }
    [ProtoMember(2)]
    public int leagueStep { get; set; }
    [ProtoMember(3)]
    public RewardData? rewardData { get; set; }
}
