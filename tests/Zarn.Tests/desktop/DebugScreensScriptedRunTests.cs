/*
 * Starts a built game on an input script with a copy of a prepared save, then judges the run by
 * its exit code, its output and its screenshots. Run builds the arguments and launches the
 * program; Shot gives the path that the game writes and the test then reads. A panel counts as
 * open when enough pixels of its colours lie in its rectangle, and as closed when few do. Frames
 * and rectangles depend on the scripts' timing and the 1280 × 720 layout, so a change to either
 * must be carried over here.
 */
using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// Scripted runs through the options screen's debug row under Xvfb, from the five-practices save. "debug-doors.input"
/// opens the debug menu and goes through each of its doors, coming back through the options each time;
/// "debug-mail.input" takes the mail test page's door, which closes the main menu. On 1280 × 720 the debug menu's
/// panel covers x 166–1114; the news-feed test panel x 346–934 on rows 190–535; the generator's list x 185–1095 on
/// rows 205–705.
/// </summary>
public sealed class DebugScreensScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private const string Doors = "debug-doors.input";
    /// <summary>
    /// Each frame has to fall while the script has that screen open, so moving an action in the
    /// script may mean moving these too.
    /// </summary>
    private const int MenuFrame = 145;
    private const int NewsFeedFrame = 430;
    private const int GeneratorFrame = 820;

    private static readonly (int R, int G, int B) Blue = (0x2D, 0x6B, 0x96);
    private static readonly (int R, int G, int B) Green = (0x2E, 0x7D, 0x4F);
    private static readonly (int R, int G, int B) Red = (0xB0, 0x3A, 0x2E);
    private static readonly (int R, int G, int B) Common = (0x94, 0xDD, 0xFF);
    private static readonly (int R, int G, int B) Epic = (0xD7, 0x56, 0xE9);

    /// <summary>
    /// xUnit makes a new instance for each test, so each test has its own folder, and Dispose
    /// removes it with the shots and save copies.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-debug-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public DebugScreensScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The save copy goes into a folder named after the script, so two runs within one test do not
    /// share a save as long as their scripts differ.
    /// </summary>
    private (int ExitCode, string Output) Run(string program, string input, params (string Name, int Frame)[] shots)
    {
        var args = new List<string>
        {
            "--input", Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", input),
            "--data", _saves.CopyOf(PreparedSaves.FivePractices, Path.Combine(_folder, input)),
        };
        foreach ((string name, int frame) in shots)
            args.AddRange(["--screenshot", Shot(name) + "@" + frame.ToString(CultureInfo.InvariantCulture)]);
        return XvfbRun.Run(program, [.. args]);
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    /// <summary>
    /// Each channel must be less than 20 away. Blue and Green overlap in their green channel (107
    /// and 125) but not in blue (150 and 79), so no pixel counts as both.
    /// </summary>
    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) colour) => p =>
        Math.Abs(p.R - colour.R) < 20 && Math.Abs(p.G - colour.G) < 20 && Math.Abs(p.B - colour.B) < 20;

    private static bool IsWhite((int R, int G, int B) p) => p is { R: > 240, G: > 240, B: > 240 };

    [XvfbFact]
    public void WithCheatsTheDebugRowLeadsToTheMenuAndEachDoorOpensItsScreen()
    {
        (int exitCode, string output) = Run(CheatsBuild.Program, Doors,
            ("menu", MenuFrame), ("news", NewsFeedFrame), ("generator", GeneratorFrame));

        // The game's output is the failure message, as the exit code alone would not tell which
        // script line stopped the run.
        Assert.True(exitCode == 0, output);
        var menu = new ScreenshotPixels(Shot("menu"));
        // Nine doors in green, four resets in red and the rest of the 28 buttons in blue.
        Assert.True(menu.Count(166, 10, 1114, 710, Near(Green)) > 70_000, "the menu's green doors");
        Assert.True(menu.Count(166, 10, 1114, 710, Near(Red)) > 30_000, "the menu's red resets");
        Assert.True(menu.Count(166, 10, 1114, 710, Near(Blue)) > 110_000, "the menu's blue cheats");
        var news = new ScreenshotPixels(Shot("news"));
        Assert.True(news.Count(346, 190, 934, 535, Near(Red)) > 18_000, "the news-feed test's two clearing buttons");
        Assert.True(news.Count(346, 190, 934, 535, Near(Blue)) > 45_000, "the news-feed test's posting buttons");
        // The debug menu's green doors would fill part of this rectangle if it were still open;
        // the allowance of 500 leaves room for stray pixels.
        Assert.True(news.Count(346, 190, 934, 535, Near(Green)) < 500, "the debug menu over the news-feed test");
        var generator = new ScreenshotPixels(Shot("generator"));
        Assert.True(generator.Count(185, 205, 1095, 705, IsWhite) > 150_000, "the generator's unit rows");
        Assert.True(generator.Count(185, 205, 1095, 705, Near(Common)) > 5_000, "the common units' rarity boxes");
        Assert.True(generator.Count(185, 205, 1095, 705, Near(Epic)) > 1_000, "an epic unit's rarity box");

        (exitCode, output) = Run(CheatsBuild.Program, "debug-mail.input", ("mail", 190));
        // This second run starts the game afresh, so the mail page does not depend on where the
        // first script ended.
        Assert.True(exitCode == 0, output);
        var mail = new ScreenshotPixels(Shot("mail"));
        Assert.True(mail.Count(166, 100, 1114, 700, Near(Blue)) > 120_000, "the mail test page's buttons");
    }

    // On 1280 × 720 each hub panel covers x 166–1114; the hub's nine doors stand at x 848–1076, rows 105–640.
    [XvfbFact]
    public void WithCheatsTheDebugMenusDoorOpensTheHubAndItsPackageAndClockPanelsInTurn()
    {
        (int exitCode, string output) = Run(CheatsBuild.Program, "debug-hub.input",
            ("hub", 200), ("packages", 310), ("clock", 450));

        Assert.True(exitCode == 0, output);
        var hub = new ScreenshotPixels(Shot("hub"));
        // The rectangle is 228 by 535, about 122,000 pixels, so the doors must fill roughly two
        // thirds of it.
        Assert.True(hub.Count(848, 105, 1076, 640, Near(Blue)) > 80_000, "the hub's nine doors");
        Assert.True(hub.Count(185, 365, 820, 690, IsWhite) > 2_000, "the application and device rows");
        var packages = new ScreenshotPixels(Shot("packages"));
        Assert.True(packages.Count(773, 79, 981, 130, Near(Red)) > 7_000, "the erase-patch button");
        Assert.True(packages.Count(773, 638, 981, 689, Near(Blue)) > 7_000, "the detect button");
        // These are the columns of the hub's doors, where more than 80,000 blue pixels were
        // required while the hub was open.
        Assert.True(packages.Count(848, 160, 1076, 600, Near(Blue)) < 500, "the hub's doors, closed under the panel");
        var clock = new ScreenshotPixels(Shot("clock"));
        Assert.True(clock.Count(488, 590, 792, 641, static p => p is { R: < 30, G: > 230, B: < 30 }) > 10_000,
            "the online time check");
        Assert.True(clock.Count(600, 345, 910, 580, IsWhite) > 3_000, "the clock's readings");
        // The same rectangle held the erase-patch button in the packages shot, so its red must be
        // gone here.
        Assert.True(clock.Count(773, 79, 981, 130, Near(Red)) < 500, "the package panel, closed");
    }

    // The same input: the hidden row's tap reaches nothing, so the run stops at the first line into the menu.
    [XvfbFact]
    public void WithoutCheatsTheSameRunShowsNoDebugRowAndItsTapOpensNothing()
    {
        (int exitCode, string output) = Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), Doors, ("menu", MenuFrame));

        // The failing exit code is expected, and the output must name the element the script could
        // not find.
        Assert.Equal(1, exitCode);
        Assert.Contains("no element at 'DebugMenu/Button3'", output);
        // The shot is read although the run failed, so the game has to write a stamped shot
        // without waiting for a good end.
        var shot = new ScreenshotPixels(Shot("menu"));
        Assert.Equal(0, OptionsScreenPicture.DebugRowPixels(shot));
        // This shows that the options screen was really drawn; without it, a blank picture would
        // also pass the checks for a missing debug row and menu.
        Assert.True(shot.Count(740, 200, 860, 380, p => Near(Blue)(p) || p.R > 220 && p.G > 220 && p.B > 220) > 3000,
            "the options screen's switches");
        // The limit is far below the 70,000 green pixels the open menu must show, so other green
        // on the options screen does not fail the test.
        Assert.True(shot.Count(166, 10, 1114, 710, Near(Green)) < 2_000, "a debug menu's doors");
    }
}
