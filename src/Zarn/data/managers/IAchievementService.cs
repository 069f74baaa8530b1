using Vexel;

namespace QuorData;

/// <summary>The platform's achievement service as the achievement rules report to it.</summary>
public interface IAchievementService
{
    /// <summary>The platform the application runs on; it picks which identifier of a record is reported.</summary>
    RuntimePlatform platform { get; }

    /// <summary>Sets the achievement with that platform identifier to complete and reports it.</summary>
    void CompleteAchievement(string id);
}
