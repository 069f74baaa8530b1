namespace QuorData;

/// <summary>Keeps the BattleData records.</summary>
[GameDataManager(Name = "BattleDataManager", File = "Data/BattleData.qrd")]
public sealed class BattleDataManager : GameDataManager<BattleData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static BattleDataManager? Instance => GameDataBroker.Instance.GetManager<BattleDataManager>();
}
