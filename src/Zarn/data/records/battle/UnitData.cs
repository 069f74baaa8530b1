/*
 * Holds the authored values of one unit card as a protobuf record, with its ID inherited from
 * GameData. Stored data finds each property by member number, not by name, so a rename is harmless
 * there but a new number is not.
 */
using ProtoBuf;

namespace QuorData;

/// <summary>One unit card.</summary>
[ProtoContract]
public sealed class UnitData : GameData
{
    [ProtoMember(1)]
    public string? name { get; set; }
    [ProtoMember(2)]
    public string? description { get; set; }
    [ProtoMember(4)]
    public Rarity rarityType { get; set; }
    [ProtoMember(5)]
    public UnitType type { get; set; }
    /// <summary>
    /// A value absent from the data reads as INFANTRY, the member numbered 0; NONE is 6 and has to
    /// be written explicitly.
    /// </summary>
    [ProtoMember(6)]
    public UnitType strongAgainst { get; set; }
    [ProtoMember(7)]
    public AI_MODE preferedAIMode { get; set; }
    [ProtoMember(8)]
    public int arenaLevel { get; set; }
    [ProtoMember(9)]
    public int hitPoints { get; set; }
    [ProtoMember(10)]
    public int walkSpeed { get; set; }
    [ProtoMember(11)]
    public int engageTargetSpeed { get; set; }
    [ProtoMember(12)]
    public int potentialDammagePerMinutes { get; set; }
    [ProtoMember(13)]
    public bool available { get; set; }
    [ProtoMember(14)]
    public int potentialIndex { get; set; }
    [ProtoMember(15)]
    public bool DisableGeneration { get; set; }
    [ProtoMember(16)]
    public string? portraitURI { get; set; }
    [ProtoMember(17)]
    public float respawnDelayOffset { get; set; }
    [ProtoMember(18)]
    public string? countryCode { get; set; }
}
