using System.Globalization;
using Zarn.Game;
using Zarn.Tests.app;

namespace Zarn.Tests.desktop;

/// <summary>
/// Scripted runs into the missions window under Xvfb, from the prepared save folders: "menu-missions.input" taps
/// the home page's mission button and a stamped shot catches the window at rest. On 1280 × 720 (0.947 pixels per
/// layout unit) the window covers x 338–942; its medal bar x 361–635 and its kill bar x 645–919 on rows 89–203;
/// the free chests' row rows 208–348, its boxes on x 533–651, 658–776 and 783–901, its come-back panel's three
/// chests centred on x 422, 498 and 574, row 265, its clock on x 659 and its timer on x 690–895, row 301; the mission
/// cards are centred on rows 407, 517 and 627, each with its progress bar on x 455–634 about 20 below its centre and
/// its button on x 832–908. The days are written at the present date and read on the wall clock, as the program
/// runs: a run across midnight would start a new play day.
/// </summary>
public sealed class MissionScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private const string Input = "menu-missions.input";
    private const int Frame = 160;
    private static readonly (int R, int G, int B) Green = (63, 174, 73);
    private static readonly (int R, int G, int B) Grey = (138, 143, 153);
    private static readonly (int R, int G, int B) Blue = (45, 107, 150);
    private static readonly (int R, int G, int B) CompleteFill = (0x11, 0xEE, 0x6F);
    private static readonly (int R, int G, int B) RunningFill = (0xFF, 0x88, 0x00);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-missions-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public MissionScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private ScreenshotPixels Run(string save)
    {
        string shot = Path.Combine(_folder, save + ".png");
        string[] args =
        [
            "--input", Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", Input),
            "--data", _saves.CopyOf(save, _folder),
            "--screenshot", shot + "@" + Frame.ToString(CultureInfo.InvariantCulture),
        ];
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), args);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Error", StringComparison.Ordinal)
            || l.Contains("Exception", StringComparison.Ordinal));
        return new ScreenshotPixels(shot);
    }

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) colour) => p =>
        Math.Abs(p.R - colour.R) < 20 && Math.Abs(p.G - colour.G) < 20 && Math.Abs(p.B - colour.B) < 20;

    private static bool IsLight((int R, int G, int B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    [XvfbFact]
    public void TheMissionsDayShowsItsReadyMedalBarGreyKillBarFreeChestsAndBothMissions()
    {
        ScreenshotPixels shot = Run(PreparedSaves.MissionsDay);

        Assert.True(shot.Count(361, 89, 635, 203, Near(Green)) > 8000, "the medal bar's ready green");
        Assert.True(shot.Count(645, 89, 919, 203, Near(Grey)) > 8000, "the kill bar's grey for today");
        Assert.True(shot.Count(645, 89, 919, 203, Near(Green)) < 200, "a green kill bar");
        // The free chests' row: the first box's timer runs on its blue box, under its light time left.
        Assert.True(shot.Count(533, 214, 651, 342, Near(Blue)) > 2000, "the running free chest's box");
        Assert.True(shot.Count(533, 315, 651, 342, IsLight) > 60, "the running free chest's time left");
        // The complete mission: its collect button and its full bar in the complete green.
        Assert.True(shot.Count(832, 377, 908, 437, Near(Green)) > 1500, "the collect button");
        Assert.True(shot.Count(455, 415, 634, 440, Near(CompleteFill)) > 2500, "the complete mission's fill");
        // The mission under way: two fifths of its bar in orange and its action button.
        Assert.InRange(shot.Count(455, 528, 634, 548, Near(RunningFill)), 1100, 1800);
        Assert.Equal(0, shot.Count(545, 528, 634, 548, Near(RunningFill)));
        Assert.True(shot.Count(832, 487, 908, 547, Near(Blue)) > 1500, "the action button");
    }

    [XvfbFact]
    public void OnTheFreeChestDayTheFirstBoxIsTickedTheSecondCountsDownAndTheThirdWaits()
    {
        ScreenshotPixels shot = Run(PreparedSaves.FreeChestDay);

        Assert.True(shot.Count(533, 214, 651, 342, Near((0, 255, 0))) > 8000, "the collected box's green");
        // A drawn tick's strokes, not a filled square.
        int tick = shot.Count(612, 306, 648, 340, p => p.R > 240 && p.G > 240 && p.B > 240);
        Assert.True(tick is > 100 and < 400, $"its tick: {tick} white px");
        Assert.True(shot.Count(658, 214, 776, 342, Near(Blue)) > 6000, "the running box's blue");
        Assert.True(shot.Count(658, 315, 776, 342, IsLight) > 60, "its time left");
        // The waiting box: neither green nor blue behind its chest (whose own tint may be any colour).
        Assert.Equal(0, shot.Count(783, 310, 901, 342, p => Near((0, 255, 0))(p) || Near(Blue)(p)));
    }

    [XvfbFact]
    public void OnceTheDaysFreeChestsAreCollectedTheRowCountsDownToTheNextDay()
    {
        ScreenshotPixels shot = Run(PreparedSaves.FreeChestsCollected);

        // The boxes' panel is hidden: no running box's blue, no rare chest's orange where they stand.
        Assert.Equal(0, shot.Count(533, 214, 651, 342, Near(Blue)));
        Assert.Equal(0, shot.Count(783, 214, 901, 342, Near((255, 128, 0))));
        foreach (int x in new[] { 422, 498, 574 })
        {
            // Grey, or on the way to the pulse's blue: a chest picture either way.
            Assert.True(shot.Count(x - 30, 242, x + 30, 288, p => p.B > p.R + 10 && p.B > 120) > 1000,
                $"the waiting chest at x {x}");
        }
        Assert.True(shot.Count(690, 285, 895, 318, IsLight) > 150, "the time left until the next day");
        Assert.True(shot.Count(635, 275, 685, 327, Near((250, 214, 5))) > 15, "the clock's hand");
    }

    [Fact]
    public void ThePreparedMissionAndFreeChestDaysHoldWhatTheirNamesSay()
    {
        string content = Path.Combine(
            Path.GetDirectoryName(XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"))!,
            "content");
        foreach (string save in new[] { PreparedSaves.FreeChestDay, PreparedSaves.FreeChestsCollected,
            PreparedSaves.MissionsDay })
        {
            // The days were written at the present date; an earlier clock would read them from the future.
            using var game = new BootedGame(content, _saves.CopyOf(save, _folder),
                clock: new Vexel.ManualClock(TimeProvider.System.GetUtcNow().UtcDateTime));
            game.Boot(traces: false, untilMenu: true);
            ChestManager chests = ChestManager.Instance!;
            ChestModel?[] boxes = [.. Enumerable.Range(0, 3).Select(i => chests.allChests!["FreeChest" + i])];
            User player = User.Instance!;
            switch (save)
            {
                case PreparedSaves.FreeChestDay:
                    Assert.Equal((1, true), (chests.freeChestCycleIndex % 3, chests.canCollectDailyFreeChest));
                    Assert.Equal([false, true, false], boxes.Select(b => b!.timerOpening != null));
                    break;
                case PreparedSaves.FreeChestsCollected:
                    Assert.Equal((2, false), (chests.freeChestCycleIndex % 3, chests.canCollectDailyFreeChest));
                    Assert.All(boxes, b => Assert.Null(b!.timerOpening));
                    break;
                default:
                    ObjectiveModel[] missions = [.. ObjectiveManager.Instance.allObjectives!];
                    Assert.Equal(PreparedSaves.DayMissions, missions.Take(2).Select(m => m.refID));
                    Assert.Equal((1f, 0.4f), (missions[0].GetPercentage(), missions[1].GetPercentage()));
                    Assert.Equal(ObjectiveManager.Instance.GetNextMissionMedalRequired(), player.missionMedals);
                    Assert.Equal(1, player.dailyZarnChestOpen);
                    break;
            }
        }
    }
}
