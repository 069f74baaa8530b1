using ProtoBuf;

namespace QuorData;

/// <summary>A series of daily login bonuses, one per day in order.</summary>
[ProtoContract]
public sealed class DailyLoginSerieData : GameData
{
    [ProtoMember(1)]
    public List<DailyLoginBonus>? rewards { get; set; }
    [ProtoMember(2)]
    public string? customTitle { get; set; }
}
