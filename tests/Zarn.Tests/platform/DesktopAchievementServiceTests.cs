/*
 * Exercises DesktopAchievementService, which records completions in its achievements dictionary
 * and writes notices to the console of an EngineHost. The tests read both: the dictionary for what
 * was kept, the console lines for what was said and how often.
 */
using QuorData;
using Vexel;
using Zarn.Platform;

namespace Zarn.Tests.platform;

/// <summary>The desktop achievement stand-in keeps completions in memory and says once that it reports none.</summary>
public sealed class DesktopAchievementServiceTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly DesktopAchievementService _service = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Evaluated anew at each enumeration, so it includes lines logged after earlier reads.
    /// </summary>
    private IEnumerable<string> Lines => _host.Console.Lines.Select(l => l.Message);

    [Fact]
    public void CompletionsAreKeptAndTheFirstSaysAchievementsAreNotAvailable()
    {
        _service.CompleteAchievement("and5");
        _service.CompleteAchievement("and20");

        Assert.Equal(["and5", "and20"], _service.achievements.Keys);
        Assert.All(_service.achievements.Values, a => Assert.Equal(100d, a.PercentCompleted));
        Assert.All(_service.achievements.Values, a => Assert.False(a.Reported));
        // Two completions ran, so a single match proves that the notice is not repeated.
        Assert.Single(Lines, l => l.Contains("not available on desktop"));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AnAchievementAlreadyCompleteIsOnlyLogged()
    {
        _service.CompleteAchievement("and5");
        var first = _service.achievements["and5"];

        _service.CompleteAchievement("and5");

        // Identity is compared, not content: a repeated completion must leave the stored entry in
        // place instead of replacing it.
        Assert.Same(first, _service.achievements["and5"]);
        Assert.Single(Lines, l => l.Contains("Achievement and5 is already complete"));
    }

    [Fact]
    public void TheAchievementRulesReportToTheDesktopStandInOfThisSystem()
    {
        // The world is created on this host's engine before the manager, whose Service is then
        // examined.
        Zarn.App.GameWorld.Create(_host.Engine);
        var manager = new AchievementDataManager();

        var service = Assert.IsType<DesktopAchievementService>(manager.Service);
        Assert.Equal(Application.platform, service.platform);
        Assert.NotEqual(RuntimePlatform.Android, service.platform);
    }
}
