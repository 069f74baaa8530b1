using ProtoBuf;
using QuorData;

namespace Framework.Data;

/// <summary>An achievement of the platform's games service, earned when its condition script yields true.</summary>
[ProtoContract]
public sealed class AchievementData : GameData
{
    [ProtoMember(1)]
    public string? AndroidD { get; set; }
    [ProtoMember(2)]
    public string? GameCenterID { get; set; }
    [ProtoMember(3)]
    public string? ConditionScript { get; set; }
}
