using ProtoBuf;

namespace QuorData;

/// <summary>A booster that a club's members fill with donations and then activate.</summary>
[ProtoContract]
public sealed class ClubBoosterData : GameData
{
    [ProtoMember(1)]
    public string? name { get; set; }
    [ProtoMember(3)]
    public string? uiReference { get; set; }
    [ProtoMember(4)]
    public GameDataReference<GameModificatorData>? modificator { get; set; }
    [ProtoMember(5)]
    public DonationData? donationData { get; set; }
    [ProtoMember(6)]
    public bool isAvailable { get; set; }
}
