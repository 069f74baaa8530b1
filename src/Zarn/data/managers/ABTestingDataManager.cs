namespace QuorData;

/// <summary>Keeps the ABTestingData records.</summary>
[GameDataManager(Name = "ABTestingDataManager", File = "Data/ABTestingData.qrd")]
public sealed class ABTestingDataManager : GameDataManager<ABTestingData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static ABTestingDataManager? Instance => GameDataBroker.Instance.GetManager<ABTestingDataManager>();
}
