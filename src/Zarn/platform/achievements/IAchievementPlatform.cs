namespace Framework.SocialManagement;

/// <summary>The device side of platform achievements, made when a social platform is attached.</summary>
public interface IAchievementPlatform
{
    void Enable();
}

/// <summary>The Android side: made with the social platform, it has nothing of its own to enable.</summary>
public sealed class AndroidAchievementPlatform : IAchievementPlatform
{
    public AndroidAchievementPlatform(ISocialAchievementPlatform socialPlatform) => SocialPlatform = socialPlatform;

    public ISocialAchievementPlatform SocialPlatform { get; }

    public void Enable()
    {
    }
}
