/*
 * Carries no day number, as its position in DailyLoginSerieData.rewards decides the day.
 */
using ProtoBuf;

namespace QuorData;

/// <summary>One day's login bonus.</summary>
[ProtoContract]
public sealed class DailyLoginBonus
{
    [ProtoMember(1)]
    public string? bonusUIReference { get; set; }
    [ProtoMember(2)]
    public RewardData? reward { get; set; }
}
