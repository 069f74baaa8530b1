namespace QuorData;

/// <summary>Keeps the ArenaLayoutData records: the arenas' layouts by scene name.</summary>
[GameDataManager(Name = "ArenaLayoutDataManager", File = "battle/ArenaLayoutData.qrd")]
public sealed class ArenaLayoutDataManager : GameDataManager<ArenaLayoutData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static ArenaLayoutDataManager? Instance => GameDataBroker.Instance.GetManager<ArenaLayoutDataManager>();
}
