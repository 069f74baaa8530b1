/*
 * Describes one club challenge by its kind, reward, length and scripts, which are kept here as
 * text and not run.
 */
using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>A timed goal for a whole club.</summary>
[ProtoContract]
public sealed class ClubChallengeData : GameData
{
    /// <summary>
    /// Data without this field gives TROPHY_RUSH, the enum's zero value.
    /// </summary>
    [ProtoMember(1)]
    public ClubChallengeType type { get; set; }
    [ProtoMember(2)]
    public RewardData? reward { get; set; }
    [ProtoMember(3)]
    public TimeLength? duration { get; set; }
    [ProtoMember(4)]
    public string? getTargetValueScript { get; set; }
    [ProtoMember(5)]
    public string? name { get; set; }
    [ProtoMember(6)]
    public string? subtitle { get; set; }
    [ProtoMember(7)]
    public string? shallDisplayObjectiveScript { get; set; }
}
