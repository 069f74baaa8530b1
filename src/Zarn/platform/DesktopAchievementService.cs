using Framework.Core;
using Framework.SocialManagement;
using QuorData;
using Vexel;

namespace Zarn.Platform;

/// <summary>
/// The achievement service of the desktop, which has no platform achievements: completions are kept in
/// memory, never reported, and the first one logs that achievements are not available. Main thread only.
/// </summary>
public sealed class DesktopAchievementService : IAchievementService
{
    private readonly Dictionary<string, Achievement> _achievements = new(StringComparer.Ordinal);
    private bool _saidUnavailable;

    /// <summary>The desktop system of the current engine; Linux when none is current.</summary>
    public RuntimePlatform platform => Engine.Current?.Application.platform ?? RuntimePlatform.LinuxPlayer;

    /// <summary>The achievements completed so far, by platform identifier.</summary>
    public IReadOnlyDictionary<string, Achievement> achievements => _achievements;

    /// <summary>Records the achievement as complete; one already complete is only logged.</summary>
    public void CompleteAchievement(string id)
    {
        if (!_saidUnavailable)
        {
            _saidUnavailable = true;
            Log.TraceCategory("Achievements", "Platform achievements are not available on desktop");
        }
        if (_achievements.TryGetValue(id, out Achievement? known) && known.PercentCompleted >= 100d)
        {
            Log.TraceCategory("Achievements", "Achievement {0} is already complete", id);
            return;
        }
        _achievements[id] = new Achievement { Id = id, PercentCompleted = 100d };
    }
}
