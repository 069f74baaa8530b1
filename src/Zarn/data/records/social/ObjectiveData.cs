/*
 * Describes a mission by its text, target values, rewards and the scripts that go with it, stored
 * here as text. The field numbers have gaps (4, 6, 8 to 10 and 12), which protobuf allows; closing
 * them would break the match with stored data.
 */
using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>A mission.</summary>
[ProtoContract]
public sealed class ObjectiveData : GameData
{
    [ProtoMember(1)]
    public string? objectiveString { get; set; }
    [ProtoMember(2)]
    public string? GetPercentageScript { get; set; }
    [ProtoMember(3)]
    public string? GetProgressStringScript { get; set; }
    [ProtoMember(5)]
    public RewardData? rewardData { get; set; }
    [ProtoMember(7)]
    public List<IntData>? targetValues { get; set; }
    [ProtoMember(11)]
    public string? GetInitValueScript { get; set; }
    [ProtoMember(13)]
    public string? GetNextTargetValueScript { get; set; }
    [ProtoMember(14)]
    public string? clickOnButtonScript { get; set; }
    [ProtoMember(15)]
    public string? buttonText { get; set; }
    [ProtoMember(16)]
    public int priority { get; set; }
    /// <summary>
    /// The reference names no record type, unlike GameDataReference&lt;T&gt;, so the compiler can't
    /// check what it points to.
    /// </summary>
    [ProtoMember(17)]
    public List<GameDataReference>? objectivesToUnlock { get; set; }
    [ProtoMember(18)]
    public string? onObjectiveCompleteScript { get; set; }
    [ProtoMember(19)]
    public int medalsReward { get; set; }
    /// <summary>
    /// START_UP when omitted.
    /// </summary>
    [ProtoMember(20)]
    public ObjectiveType type { get; set; }
}
