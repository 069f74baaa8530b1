namespace QuorData;

/// <summary>Keeps the GameplayData records.</summary>
[GameDataManager(Name = "GameplayDataManager", File = "Data/GameplayData.qrd")]
public sealed class GameplayDataManager : GameDataManager<GameplayData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static GameplayDataManager? Instance => GameDataBroker.Instance.GetManager<GameplayDataManager>();

    /// <summary>The first record in file order, whatever its ID; none before the data are loaded.</summary>
    public static GameplayData? Main => Instance?.GetData() is { Count: > 0 } list ? list[0] : null;
}
