/*
 * Tests how AchievementDataManager decides that an achievement is earned and reports it to the
 * platform service. The record's condition script runs against the player in ScriptWorld, and on
 * success the manager may pass the platform's own identifier to the service. The fake service
 * collects those identifiers, so a test can tell the returned answer apart from what was reported.
 */
using Framework.Data;
using QuorData;
using Vexel;
using Zarn.Tests.data.scripts;

namespace Zarn.Tests.data.managers;

public sealed class AchievementDataManagerTests : IDisposable
{
    private readonly ScriptWorld _world = new();
    private readonly AchievementDataManager _manager = new();
    private readonly FakeAchievements _service = new();

    /// <summary>
    /// Each record covers one case: both identifiers, no condition, no Android identifier, and a
    /// script name that cannot be resolved. The player's 20 online games meet the 20-game and the
    /// 5-game condition.
    /// </summary>
    public AchievementDataManagerTests()
    {
        _manager.Service = _service;
        _manager.UpdateData(new List<AchievementData>
        {
            new() { ID = "20OnlineGames", AndroidD = "and20", GameCenterID = "gc20",
                ConditionScript = "@Data_Achievements_20OnlineGames_ConditionScript" },
            new() { ID = "NoCondition", AndroidD = "andX", ConditionScript = "" },
            new() { ID = "IOSOnly", GameCenterID = "gcIos",
                ConditionScript = "@Data_Achievements_5OnlineGames_ConditionScript" },
            new() { ID = "Broken", AndroidD = "andB", ConditionScript = "@Data_Nothing" },
        });
        _world.Player.totalOnlineGames = 20;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The result and the report are separate: with validate false an earned achievement returns
    /// true but nothing is sent, and "IOSOnly" is earned on Android without an identifier to send.
    /// An empty condition, a broken script and an unknown ID count as not earned.
    /// </summary>
    [Theory]
    [InlineData("20OnlineGames", true, true, "and20")]
    [InlineData("20OnlineGames", false, true, null)]
    [InlineData("NoCondition", true, false, null)]
    [InlineData("Broken", true, false, null)]
    [InlineData("Unknown", true, false, null)]
    [InlineData("IOSOnly", true, true, null)] // Android reports only the Android identifier
    public void CheckReportsOnlyEarnedAchievementsWhenAsked(string id, bool validate, bool earned, string? reported)
    {
        Assert.Equal(earned, _manager.CheckAchievement(id, validate));
        Assert.Equal(reported == null ? [] : [reported], _service.completed);
    }

    [Fact]
    public void OnTheIPhoneTheGameCenterIdentifierIsReported()
    {
        _service.platform = RuntimePlatform.IPhonePlayer;

        _manager.UnlockAchievement("20OnlineGames");
        _manager.UnlockAchievement("IOSOnly");
        // An unknown ID is ignored without an exception and adds nothing to the list.
        _manager.UnlockAchievement("Unknown");

        Assert.Equal(["gc20", "gcIos"], _service.completed);
    }

    [Fact]
    public void OnTheDesktopNothingIsReported()
    {
        _service.platform = RuntimePlatform.LinuxPlayer;

        Assert.True(_manager.CheckAchievement("20OnlineGames", true));
        Assert.Empty(_service.completed);
    }

    [Fact]
    public void ConditionsRunThroughTheRecordScriptRunnerLikeEveryOtherRecordScript()
    {
        // The script's load error does not reach the caller; it lands in the world's failure list
        // and the check answers false.
        Assert.False(_manager.CheckAchievement("Broken"));

        var failure = Assert.IsType<TypeLoadException>(Assert.Single(_world.Failures));
        Assert.Equal("@Data_Nothing", failure.Message);
    }

    private sealed class FakeAchievements : IAchievementService
    {
        /// <summary>
        /// Android is the starting platform, so tests that need another one must set it before they
        /// call the manager.
        /// </summary>
        public RuntimePlatform platform { get; set; } = RuntimePlatform.Android;
        public List<string> completed { get; } = new();

        public void CompleteAchievement(string id) => completed.Add(id);
    }
}
