namespace QuorData;

/// <summary>Keeps the GameModificatorData records.</summary>
[GameDataManager(Name = "GameModificatorDataManager", File = "Data/GameModificatorData.qrd")]
public sealed class GameModificatorDataManager : GameDataManager<GameModificatorData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static GameModificatorDataManager? Instance =>
        GameDataBroker.Instance.GetManager<GameModificatorDataManager>();
}
