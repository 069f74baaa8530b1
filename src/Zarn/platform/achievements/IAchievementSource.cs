namespace Framework.SocialManagement;

/// <summary>Where the achievements in progress are kept between runs.</summary>
public interface IAchievementSource
{
    /// <summary>The kept list, or none when nothing is kept.</summary>
    List<Achievement>? ReadAchievements();

    /// <summary>Keeps the list, replacing what was kept.</summary>
    void WriteAchievements(IEnumerable<Achievement> achievements);
}
