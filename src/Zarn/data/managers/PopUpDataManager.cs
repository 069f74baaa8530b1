namespace QuorData;

/// <summary>Keeps the PopUpData records.</summary>
[GameDataManager(Name = "PopUpDataManager", File = "Data/PopUpData.qrd")]
public sealed class PopUpDataManager : GameDataManager<PopUpData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static PopUpDataManager? Instance => GameDataBroker.Instance.GetManager<PopUpDataManager>();
}
