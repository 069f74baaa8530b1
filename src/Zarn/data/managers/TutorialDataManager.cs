namespace QuorData;

/// <summary>Keeps the TutorialData records.</summary>
[GameDataManager(Name = "TutorialDataManager", File = "Data/TutorialData.qrd")]
public sealed class TutorialDataManager : GameDataManager<TutorialData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static TutorialDataManager? Instance => GameDataBroker.Instance.GetManager<TutorialDataManager>();
}
