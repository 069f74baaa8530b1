namespace QuorData;

/// <summary>Keeps the DeckData records.</summary>
[GameDataManager(Name = "DeckDataManager", File = "Data/DeckData.qrd")]
public sealed class DeckDataManager : GameDataManager<DeckData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static DeckDataManager? Instance => GameDataBroker.Instance.GetManager<DeckDataManager>();
}
