namespace Framework.SocialManagement;

/// <summary>
/// What the achievements manager asks of a social platform once one is attached: new handles and the player's
/// and the game's lists, each answered on the main thread (none when the platform could not answer).
/// </summary>
public interface ISocialAchievementPlatform
{
    ISocialAchievement CreateAchievement();

    void LoadAchievements(Action<IReadOnlyList<ISocialAchievement>?> callback);

    void LoadAchievementDescriptions(Action<IReadOnlyList<ISocialAchievementDescription>?> callback);
}

/// <summary>A social platform's handle of one achievement of the player.</summary>
public interface ISocialAchievement
{
    string? id { get; set; }

    double percentCompleted { get; set; }

    /// <summary>Sends the progress; the callback says whether the platform accepted it.</summary>
    void ReportProgress(Action<bool> callback);
}

/// <summary>A social platform's description of one of the game's achievements.</summary>
public interface ISocialAchievementDescription
{
    string? id { get; }
}
