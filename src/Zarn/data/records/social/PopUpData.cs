namespace QuorData;

/// <summary>A pop-up that the player state queues by ID.</summary>
public sealed class PopUpData : GameData
{
    public string? popUpScript { get; set; }
    public int priority { get; set; }
}
