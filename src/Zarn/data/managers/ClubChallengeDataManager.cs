namespace QuorData;

/// <summary>Keeps the ClubChallengeData records.</summary>
[GameDataManager(Name = "ClubChallengeDataManager", File = "Data/ClubChallengeData.qrd")]
public sealed class ClubChallengeDataManager : GameDataManager<ClubChallengeData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static ClubChallengeDataManager? Instance => GameDataBroker.Instance.GetManager<ClubChallengeDataManager>();
}
