namespace QuorData;

/// <summary>Keeps the ObjectiveData records.</summary>
[GameDataManager(Name = "ObjectiveDataManager", File = "Data/ObjectiveData.qrd")]
public sealed class ObjectiveDataManager : GameDataManager<ObjectiveData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static ObjectiveDataManager? Instance => GameDataBroker.Instance.GetManager<ObjectiveDataManager>();
}
