namespace QuorData;

/// <summary>Keeps the ClubBoosterData records.</summary>
[GameDataManager(Name = "ClubBoosterDataManager", File = "Data/ClubBoosterData.qrd")]
public sealed class ClubBoosterDataManager : GameDataManager<ClubBoosterData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static ClubBoosterDataManager? Instance => GameDataBroker.Instance.GetManager<ClubBoosterDataManager>();
}
