namespace QuorData;

/// <summary>A booster that a club's members fill with donations and then activate.</summary>
public sealed class ClubBoosterData : GameData
{
    public string? name { get; set; }
    public string? uiReference { get; set; }
    public GameDataReference<GameModificatorData>? modificator { get; set; }
    public DonationData? donationData { get; set; }
    public bool isAvailable { get; set; }
}
