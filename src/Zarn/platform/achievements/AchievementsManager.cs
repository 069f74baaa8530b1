using Framework.Core;
using QuorData;
using Vexel;

namespace Framework.SocialManagement;

/// <summary>
/// The player's platform achievements: those in progress or unlocked, kept through an
/// <see cref="IAchievementSource"/>, and, once a social platform is attached, the platform's lists and the
/// reporting to it. Without a platform every report succeeds at once. One per world; main thread only.
/// </summary>
public sealed partial class AchievementsManager : IAchievementService
{
    private const string Category = "AchievementsManager";
    private static readonly WorldLocal<AchievementsManager> _instances = new(static () => new AchievementsManager());

    private readonly Dictionary<string, Achievement> _inProgress = new(StringComparer.Ordinal);
    private IAchievementSource? _source;

    public static AchievementsManager Instance => _instances.Value;

    /// <summary>Raised with the manager as sender when an achievement's progress reaches completion.</summary>
    public event EventHandler<AchievementEventArgs>? Unlocked;

    /// <summary>The system the application runs on, which picks the achievement records' identifier.</summary>
    public RuntimePlatform platform => Engine.Current?.Application.platform ?? RuntimePlatform.LinuxPlayer;

    /// <summary>The achievements in progress or unlocked, by id.</summary>
    public IReadOnlyDictionary<string, Achievement> InProgress => _inProgress;

    /// <summary>Takes the local source and loads from it; nothing kept leaves the held entries as they are.</summary>
    public void Initialize(IAchievementSource? source)
    {
        _source = source;
        if (source == null) return;
        List<Achievement>? read = source.ReadAchievements();
        if (read == null || read.Count == 0) return;
        _inProgress.Clear();
        foreach (Achievement achievement in read)
        {
            if (achievement.Id != null) _inProgress[achievement.Id] = achievement;
        }
        Log.TraceCategory(Category, "{0} achievements in-progress/unlocked found", _inProgress.Count);
    }

    public void CompleteAchievement(string id) => CompleteAchievement(id, 100d);

    /// <summary>Sets the progress (clamped to 0 to 100) and reports it, unless already completed.</summary>
    public void CompleteAchievement(string id, double progress)
    {
        Achievement achievement = EnsureAchievement(id);
        if (achievement.Completed)
        {
            Log.TraceCategory(Category, "CompleteAchievement(" + id + "): already completed");
            return;
        }
        Log.TraceCategory(Category, "CompleteAchievement(" + id + ")");
        achievement.PercentCompleted = progress;
        ReportAchievementProgress(achievement);
    }

    /// <summary>Whether it is completed; an id not held yet is added at 0 percent first.</summary>
    public bool IsAchievementCompleted(string id) => EnsureAchievement(id).Completed;

    /// <summary>The held entry, or a new one under the id (with a handle when a platform is attached).</summary>
    public Achievement EnsureAchievement(string id)
    {
        if (_inProgress.TryGetValue(id, out Achievement? held)) return held;
        var achievement = new Achievement();
        if (SocialPlatform != null) achievement.SocialAchievement = SocialPlatform.CreateAchievement();
        achievement.Id = id;
        _inProgress[id] = achievement;
        return achievement;
    }

    public Achievement? GetAchievement(string id) => _inProgress.GetValueOrDefault(id);

    public void RemoveAchievement(string id)
    {
        if (!string.IsNullOrEmpty(id)) _inProgress.Remove(id);
    }

    /// <summary>Writes every held entry when there is a source.</summary>
    public void SaveAchievements() => _source?.WriteAchievements(_inProgress.Values);

    public void ReportAchievementProgress(Achievement achievement)
    {
        string? id = achievement.Id;
        if (_fetched && (id == null || !_descriptions.ContainsKey(id)))
        {
            Log.TraceCategory(Category, "{0} is not a valid achievements", id);
            if (id != null) RemoveAchievement(id);
            SaveAchievements();
            return;
        }
        Log.TraceCategory(Category, "ReportAchievementProgress(" + id + "): ReportProgress");
        achievement.ReportProgress(success =>
        {
            if (success) OnProgressUpdated(achievement);
            else Log.TraceCategory(Category, "ReportAchievementProgress(" + id + "): ReportProgress failed");
        });
    }

    public void OnProgressUpdated(Achievement achievement)
    {
        Log.TraceCategory(Category, "Achievement {0} progressed to {1}% completion", achievement.Id,
            achievement.PercentCompleted);
        if (achievement.Completed)
        {
            OnUnlocked(new AchievementEventArgs(achievement.Id, true, achievement.Reported));
            Log.TraceCategory(Category, "Achievement {0} unlocked", achievement.Id);
        }
        if (_source != null) SaveAchievements();
    }

    public void OnUnlocked(AchievementEventArgs args) => Unlocked?.Invoke(this, args);
}
