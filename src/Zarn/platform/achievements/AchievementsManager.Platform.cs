using Framework.Core;
using Vexel;

namespace Framework.SocialManagement;

// Attaching a social platform and syncing with its lists. Nothing in the game attaches one; this is the path a
// platform layer would take.
public sealed partial class AchievementsManager
{
    private readonly Dictionary<string, ISocialAchievementDescription> _descriptions = new(StringComparer.Ordinal);
    private bool _fetched;

    /// <summary>The attached social platform, or none.</summary>
    public ISocialAchievementPlatform? SocialPlatform { get; set; }

    /// <summary>A platform has been attached.</summary>
    public bool Enabled { get; private set; }

    /// <summary>Attaches the platform once and asks for its lists; they are merged when both have arrived.</summary>
    public void EnableAchievement(ISocialAchievementPlatform socialPlatform)
    {
        if (Enabled) return;
        EnableAchievementPlatform(socialPlatform);
        socialPlatform.LoadAchievements(inProgress =>
            socialPlatform.LoadAchievementDescriptions(descriptions =>
            {
                OnAchievementsFetched(inProgress, descriptions);
                ReportPendingAchievement();
            }));
        Enabled = true;
    }

    public void EnableAchievementPlatform(ISocialAchievementPlatform socialPlatform)
    {
        SocialPlatform = socialPlatform;
        if (platform != RuntimePlatform.Android) return;
        Log.TraceCategory(Category, "Enable platform achievement");
        new AndroidAchievementPlatform(socialPlatform).Enable();
    }

    public void OnAchievementsFetched(
        IReadOnlyList<ISocialAchievement>? inProgress,
        IReadOnlyList<ISocialAchievementDescription>? descriptions)
    {
        if (inProgress != null) MergeInProgressAchievements(inProgress);
        if (descriptions != null) SetAchievementsDescription(descriptions);
        if (inProgress == null || descriptions == null)
        {
            Log.TraceCategory(Category, "Achievements can only be fetched when the user is authenticated, " +
                "or able to return in progress achievements.");
        }
        RemoveInvalidAchievement();
        Log.TraceCategory(Category, "{0} achievements available", _descriptions.Count);
        Log.TraceCategory(Category, "{0} achievements In-progress/unlocked", _inProgress.Count);
        _fetched = true;
    }

    /// <summary>The local entry stays where it is further on than the platform's; else the platform's wins.</summary>
    public void MergeInProgressAchievements(IEnumerable<ISocialAchievement> inProgress)
    {
        foreach (ISocialAchievement handle in inProgress)
        {
            if (handle.id == null) continue;
            Achievement kept = _inProgress.TryGetValue(handle.id, out Achievement? local)
                && local.PercentCompleted > handle.percentCompleted
                    ? local
                    : new Achievement(handle);
            if (kept.SocialAchievement == null && SocialPlatform != null)
            {
                kept.SocialAchievement = SocialPlatform.CreateAchievement();
            }
            _inProgress[handle.id] = kept;
        }
    }

    public void SetAchievementsDescription(IEnumerable<ISocialAchievementDescription> descriptions)
    {
        _descriptions.Clear();
        foreach (ISocialAchievementDescription description in descriptions)
        {
            if (description.id != null) _descriptions[description.id] = description;
        }
    }

    /// <summary>Drops every entry the platform does not describe; nothing is saved here.</summary>
    public void RemoveInvalidAchievement()
    {
        foreach (string id in _inProgress.Keys.Where(id => !_descriptions.ContainsKey(id)).ToList())
        {
            _inProgress.Remove(id);
        }
    }

    /// <summary>Reports, in map order, every entry whose progress the platform has not accepted yet.</summary>
    public void ReportPendingAchievement()
    {
        var pending = _inProgress.Values.Where(static a => !a.Reported).ToList();
        Log.TraceCategory(Category, "{0} achievements will be sync with servers", pending.Count);
        foreach (Achievement achievement in pending) ReportAchievementProgress(achievement);
    }
}
