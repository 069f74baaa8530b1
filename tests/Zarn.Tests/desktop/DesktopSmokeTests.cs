namespace Zarn.Tests.desktop;

/// <summary>Runs the built game in a virtual display and checks it started up and drew something.</summary>
public sealed class DesktopSmokeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-smoke-" + Guid.NewGuid().ToString("N"));

    // On 1280 × 720 the layout (760 high) shows 0.947 pixels per unit: the home page's title band covers x 337–943,
    // y 57–189, the battle button x 470–810, y 275–369, and the splash's bar x 413–867, y 538–561.
    private static readonly (int R, int G, int B) MenuBackground = (42, 77, 122);
    private static readonly (int R, int G, int B) BattleButton = (63, 174, 73);
    // The side bar's tabs, the selected one and the others, dimmed to 0.2 over the background: a new player has
    // played no practice yet.
    private static readonly (int R, int G, int B) HomeTab = (84, 105, 99);
    private static readonly (int R, int G, int B) OtherTab = (43, 83, 128);

    [XvfbFact]
    public void StartUpRunsToTheMainMenuAndQuitsOnItsFrame()
    {
        string screenshot = Path.Combine(_folder, "menu.png");

        (int exitCode, string output) = XvfbRun.Run(Game(), "--until-menu", "--log",
            "--screenshot", screenshot, "--data", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        // Output here is a pipe: the log reads as the framework writes it, without its colour tags.
        Assert.Contains("[SystemCore] : Framework initialised", output);
        // The start-up bench draws as many frames in its reference window.
        Assert.Matches(@"Main menu open in frame \d+", output);
        Assert.DoesNotContain("<color=", output);
        Assert.False(output.Contains('\u001b'), "The output carries terminal codes.");
        Assert.True(File.Exists(screenshot), $"No screenshot was written:\n{output}");
        var shot = new ScreenshotPixels(screenshot);
        shot.AssertNear(100, 600, MenuBackground);
        shot.AssertNear(1200, 100, MenuBackground);
        // The home page, with its title band, slides into view from the next frame on: the tab bar over every page
        // holds no title of its own. The dimmed tab bar shows its home tab selected.
        shot.AssertNear(350, 70, MenuBackground);
        Assert.True(shot.Count(337, 57, 943, 189, p => p.R > 200 && p.G > 160 && p.B < 120) == 0, "title text");
        shot.AssertNear(60, 360, HomeTab);
        shot.AssertNear(60, 550, OtherTab);
        // The splash is closed: nothing of its bar is left.
        shot.AssertNear(640, 549, MenuBackground);
    }

    [XvfbFact]
    public void WithoutTheLogSwitchAStartUpPrintsItsSeedAndAtMostTheNoSoundLine()
    {
        (int exitCode, string output) = XvfbRun.Run(Game(), "--until-menu", "--data", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The warning goes to the error stream and the rest to the output: the two interleave in either order.
        string[] printed = lines.Where(l => !l.StartsWith("Warning: ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, printed.Length);
        Assert.StartsWith("Random seed ", printed[0]);
        Assert.Matches(@"^Main menu open in frame \d+$", printed[1]);
        // A machine without a sound card (as CI is) is told so in one line; nothing else is written.
        Assert.All(lines.Except(printed), line => Assert.Equal(
            "Warning: No audio device could be opened: the game runs without sound.", line));
        Assert.InRange(lines.Length, 2, 3);
    }

    [XvfbFact]
    public void AFewFramesInTheSplashShowsThePartFilledBar()
    {
        string screenshot = Path.Combine(_folder, "splash.png");

        (int exitCode, string output) = XvfbRun.Run(Game(), "--frames", "5",
            "--screenshot", screenshot, "--data", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0 && File.Exists(screenshot), $"The game exited with {exitCode}:\n{output}");
        var shot = new ScreenshotPixels(screenshot);
        shot.AssertNear(100, 600, (29, 35, 51));
        Assert.True(shot.Count(540, 260, 740, 340, p => p.R > 230 && p.G > 230 && p.B > 230) > 300, "title text");
        // The bar's fill (its progression colour) starts at its left end and stops short of its right one.
        int filled = shot.Count(413, 549, 867, 550, p => Math.Abs(p.R - 63) < 8 && Math.Abs(p.G - 174) < 8);
        Assert.InRange(filled, 10, 400);
        shot.AssertNear(420, 549, BattleButton);
        shot.AssertNear(860, 549, (41, 41, 46));
    }

    [XvfbTheory]
    [InlineData("--until-ready", "Start-up did not finish within 2 frames.")]
    [InlineData("--until-menu", "The main menu did not open within 2 frames.")]
    public void StartUpCutShortByTheFrameLimitFails(string until, string message)
    {
        (int exitCode, string output) = XvfbRun.Run(Game(), until, "--log",
            "--frames", "2", "--data", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 1, $"The game exited with {exitCode}:\n{output}");
        Assert.Contains(message, output);
        Assert.DoesNotContain("Framework initialised", output);
    }

    [LinuxFact]
    public void WithoutADisplayTheGameSaysSoAndExitsWithOne()
    {
        (int exitCode, string output) = GameProcess.Run("dotnet", new[] { Game() },
            new[] { "DISPLAY", "WAYLAND_DISPLAY" });

        Assert.Equal(1, exitCode);
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("DISPLAY", line);
        // Run from its build output, the game names the SDK's way to run its project.
        Assert.Contains("To run without a screen: xvfb-run -a dotnet run --project ", line);
        Assert.EndsWith(Path.Combine("src", "Zarn.Desktop") + " -- --frames 120 --screenshot shot.png", line.TrimEnd());
    }

    [XvfbFact]
    public void ASaveSettingsFileThatIsNoJsonIsKeptAndTheGameSaysSoInOneLineAndExitsWithOne()
    {
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        string settings = Path.Combine(data, "save-settings.json");
        File.WriteAllText(settings, "{ \"SaveSalt\": ");

        (int exitCode, string output) = XvfbRun.Run(Game(), "--until-menu", "--frames", "600", "--data", data);

        Assert.True(exitCode == 1, $"The game exited with {exitCode}:\n{output}");
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(settings + " is not valid JSON", line);
        Assert.Equal("{ \"SaveSalt\": ", File.ReadAllText(settings));
        Assert.Equal("{ \"SaveSalt\": ", File.ReadAllText(Path.Combine(data, "_damaged_0_save-settings.json")));
        // Nothing else is made: the game never went on to its saves.
        Assert.Equal(["_damaged_0_save-settings.json", "save-settings.json"],
            Directory.GetFileSystemEntries(data).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    private static string Game() => XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
