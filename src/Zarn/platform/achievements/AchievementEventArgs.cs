namespace Framework.SocialManagement;

/// <summary>An achievement that changed: its id, whether it is unlocked, whether the platform accepted it.</summary>
public sealed class AchievementEventArgs : EventArgs
{
    public AchievementEventArgs(string? id, bool unlocked, bool reported)
    {
        Id = id;
        Unlocked = unlocked;
        Reported = reported;
    }

    public string? Id { get; }

    public bool Unlocked { get; }

    public bool Reported { get; }
}
