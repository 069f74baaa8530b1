/*
 * Plays one battle through the soak runner, and checks the report rules on made-up input. The
 * battle test passes what SoakGame.Play returns to SoakReport.Problems, where an empty list means
 * success. The theories start no game: Line builds report lines in the order of SoakReport.Keys
 * for ReportProblems, and console text written in the test feeds the memory figures.
 */
using Zarn.Soak;

namespace Zarn.Tests.desktop;

/// <summary>
/// The soak command's short run: a build with cheats plays one battle of 20 s with the QA bot from the menu back
/// to the menu; and the checks it makes of a run's report.
/// </summary>
public sealed class SoakTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-soak-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [XvfbFact]
    public void ABuildWithCheatsPlaysABattleFromTheMenuBackToItAndReportsIt()
    {
        string program = CheatsBuild.Program;

        SoakGame.Run run = SoakGame.Play(program, 1, 20f, _folder, TimeSpan.FromMinutes(4));

        List<string> problems = SoakReport.Problems(run, 1);
        // The run's output and errors go into the message because the scratch folder is deleted
        // once the test ends.
        Assert.True(problems.Count == 0, string.Join("\n", problems) + "\n" + run.Output + "\n" + run.Errors);
        Assert.Contains("QaBot event 1 of 1", run.Output);
    }

    /// <summary>
    /// Each row spoils a sound two-line report in one way; null means no complaint. The text is
    /// compared whole and as the only problem, so one fault must not set off a second message.
    /// </summary>
    public static TheoryData<string, string[], string?> Reports => new()
    {
        { "sound", [Line(1, 7), Line(2, 7)], null },
        { "a battle missing", [Line(1, 7)], "the report holds 1 lines, not 2" },
        { "numbered from 0", [Line(0, 7), Line(2, 7)], "line 1: gameNum is not 1" },
        { "two sessions", [Line(1, 7), Line(2, 8)], "line 2: sessionID 8 is not the run's 7" },
        { "no frames", [Line(1, 7), Line(2, 7, frames: 0)], "line 2: no frames were recorded" },
        { "a value not a number", [Line(1, 7), Line(2, 7).Replace("\"FPS\":1", "\"FPS\":\"NaN\"")],
            "line 2: FPS is \"NaN\", not a finite number" },
        { "keys out of order", [Line(1, 7), Line(2, 7).Replace("\"sessionID\":7,\"FrameCount\":60",
            "\"FrameCount\":60,\"sessionID\":7")], "line 2 has other keys" },
        { "not JSON", [Line(1, 7), "QaBot"], "line 2 is not a JSON object" },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void TheReportOfATwoBattleRunIsCheckedLineByLine(string what, string[] lines, string? problem)
    {
        List<string> problems = SoakReport.ReportProblems(lines, 2).ToList();

        if (problem is null) Assert.True(problems.Count == 0, what + ": " + string.Join("; ", problems));
        else Assert.Equal([problem], problems);
    }

    /// <summary>
    /// Only the ends count: 100 to 108 million bytes is 8 %, whatever the 130 million between them;
    /// 100 to 90 million is -10 %.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100_000_000L, 130_000_000L, 108_000_000L }, 8.0)]
    [InlineData(new[] { 100_000_000L, 90_000_000L }, -10.0)]
    public void MemoryGrowthIsTheLiveHeapAfterTheLastCollectedBattleAgainstTheFirst(long[] bytes, double percent)
    {
        // Traces as the console shows them, among the game's other lines.
        string output = string.Join("\n", bytes.Select((b, i) =>
            $"[QaBotManager] : Waiting to comming back to menu\n[Memory] : after battle {i + 1}: {b} bytes live"));

        List<double> heap = SoakReport.LiveHeapAfterBattles(output);
        var growth = SoakReport.MemoryGrowth(heap);

        Assert.Equal(bytes.Select(b => b / 1e6), heap);
        Assert.Equal(percent, growth!.Value.Percent, 6);
        // A single reading has nothing to be compared with, so the growth is null, not 0.
        Assert.Null(SoakReport.MemoryGrowth(heap[..1]));
    }

    /// <summary>
    /// Keys not named here get 1. The Replace calls in Reports rely on this exact text, such as
    /// sessionID standing right before FrameCount: a Replace that finds nothing leaves the line
    /// sound, and its row fails.
    /// </summary>
    private static string Line(int gameNum, int session, int frames = 60) =>
        "{" + string.Join(",", SoakReport.Keys.Select(key => $"\"{key}\":" + key switch
        {
            "sessionID" => session.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "FrameCount" => frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "gameNum" => gameNum.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => "1",
        })) + "}";
}
