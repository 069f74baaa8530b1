using Framework.Data;

namespace QuorData;

/// <summary>A special offer that the player state pushes to the player and shows in its own window.</summary>
public sealed class SpecialOfferData : GameData
{
    public string? windowReference { get; set; }
    public string? smallButtonReference { get; set; }
    public string? isDataForPlayerScript { get; set; }
    public int prio { get; set; }
    public string? assignStartDateScript { get; set; }
    public TimeLength? duration { get; set; }
    public int numberOfAuthorizedPurchase { get; set; }
    public string? getPackToUseScript { get; set; }
    public string? autoAssignDataScript { get; set; }
    public string? onExpirationScript { get; set; }
    public SpecialOfferType type { get; set; }
    public string? isSpecialActiveScript { get; set; }
}
