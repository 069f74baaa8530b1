using ProtoBuf;

namespace QuorData;

/// <summary>
/// The authored unit class of one unit card (its ID is the card's): the character and weapon templates by
/// name, the speeds and the AI preferences. The battle reads them into its class assets. A file of them is a list
/// of this message itself, not of records of the broker: it is the battle's own content.
/// </summary>
[ProtoContract]
public sealed class UnitClassData : IContentRecord
{
    /// <summary>The unit card's ID; null until set.</summary>
    [ProtoMember(17)]
    public string? ID { get; set; }
    [ProtoMember(1)]
    public string? character { get; set; }
    [ProtoMember(2)]
    public string? weapon { get; set; }
    [ProtoMember(3)]
    public string? icon { get; set; }
    [ProtoMember(4)]
    public AI_MODE preferedMode { get; set; }
    [ProtoMember(5)]
    public float walkSpeed { get; set; }
    [ProtoMember(6)]
    public float runSpeed { get; set; }
    [ProtoMember(7)]
    public float jumpSpeed { get; set; }
    [ProtoMember(8)]
    public float midAirSpeed { get; set; }
    [ProtoMember(9)]
    public float engagingTargetSpeed { get; set; }
    [ProtoMember(10)]
    public float targetTime { get; set; }
    [ProtoMember(11)]
    public float timeToCancelEngagement { get; set; }
    [ProtoMember(12)]
    public float engagementRelocateTime { get; set; }
    [ProtoMember(13)]
    public string? preferedAcquiringMethod { get; set; }
    [ProtoMember(14)]
    public string? preferedAcquiringPriority { get; set; }
    [ProtoMember(15)]
    public float awareness { get; set; }
    /// <summary>The character body's size factor; 1 is a 2 m tall body.</summary>
    [ProtoMember(16)]
    public float bodyScale { get; set; }
}
