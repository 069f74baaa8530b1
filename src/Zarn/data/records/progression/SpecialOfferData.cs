/*
 * Holds an offer's window, length, purchase limit and scripts as protobuf fields; the scripts are
 * only stored here as text. Stored binary data is matched by field number, so a property may be
 * renamed but not renumbered.
 */
using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>A special offer that the player state pushes to the player and shows in its own window.</summary>
[ProtoContract]
public sealed class SpecialOfferData : GameData
{
    [ProtoMember(1)]
    public string? windowReference { get; set; }
    [ProtoMember(2)]
    public string? smallButtonReference { get; set; }
    [ProtoMember(3)]
    public string? isDataForPlayerScript { get; set; }
    [ProtoMember(4)]
    public int prio { get; set; }
    [ProtoMember(5)]
    public string? assignStartDateScript { get; set; }
    [ProtoMember(6)]
    public TimeLength? duration { get; set; }
    /// <summary>
    /// An omitted number reads as 0, just like a stored 0.
    /// </summary>
    [ProtoMember(7)]
    public int numberOfAuthorizedPurchase { get; set; }
    [ProtoMember(8)]
    public string? getPackToUseScript { get; set; }
    [ProtoMember(9)]
    public string? autoAssignDataScript { get; set; }
    [ProtoMember(10)]
    public string? onExpirationScript { get; set; }
    /// <summary>
    /// Reads as BUNDLE_PACK, the enum's zero value, when the data omits it.
    /// </summary>
    [ProtoMember(11)]
    public SpecialOfferType type { get; set; }
    [ProtoMember(12)]
    public string? isSpecialActiveScript { get; set; }
}
