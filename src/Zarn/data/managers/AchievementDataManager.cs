using Framework.Data;
using Vexel;

namespace QuorData;

/// <summary>Decides whether a platform achievement is earned, by its record's condition, and reports it.</summary>
[GameDataManager(Name = "AchievementDataManager", File = "Data/Achievements.qrd")]
public sealed class AchievementDataManager : GameDataManager<AchievementData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static AchievementDataManager? Instance => GameDataBroker.Instance.GetManager<AchievementDataManager>();

    /// <summary>
    /// Where earned achievements are reported: this system's reporter (the achievements manager, as the composition
    /// root names it) unless set; none reports none.
    /// </summary>
    public IAchievementService? Service { get; set; } = RuleServices.CreateAchievementService();

    /// <summary>Whether the achievement of that ID is earned; reports it when earned and asked to.</summary>
    public bool CheckAchievement(string achievementID, bool validateSocial) =>
        CheckAchievement(Get(achievementID), validateSocial);

    /// <summary>Whether the record's achievement is earned; reports it when earned and asked to.</summary>
    public bool CheckAchievement(AchievementData? achievement, bool validateSocial)
    {
        bool earned = CheckAchievement(achievement);
        if (earned && validateSocial) UnlockAchievement(achievement!);
        return earned;
    }

    /// <summary>Whether the achievement of that ID is earned; reports nothing.</summary>
    public bool CheckAchievement(string achievementID) => CheckAchievement(Get(achievementID));

    /// <summary>Whether the record's condition holds; no record, no condition or a failed run is false.</summary>
    public bool CheckAchievement(AchievementData? achievement)
    {
        if (string.IsNullOrEmpty(achievement?.ConditionScript)) return false;
        return RecordScripts.RunBool(achievement.ConditionScript);
    }

    /// <summary>Reports the achievement of that ID; an unknown ID reports nothing.</summary>
    public void UnlockAchievement(string achievementID)
    {
        var achievement = Get(achievementID);
        if (achievement != null) UnlockAchievement(achievement);
    }

    /// <summary>Reports the achievement with the identifier of the platform the application runs on.</summary>
    public void UnlockAchievement(AchievementData achievement)
    {
        if (Service == null) return;
        string? id = Service.platform switch
        {
            RuntimePlatform.Android => achievement.AndroidD,
            RuntimePlatform.IPhonePlayer => achievement.GameCenterID,
            _ => null,
        };
        if (!string.IsNullOrEmpty(id)) Service.CompleteAchievement(id);
    }
}
