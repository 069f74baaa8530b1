namespace Zarn.Tests.desktop;

/// <summary>
/// The cheats are a compile-time choice of the game's two projects: off unless the property asks, and a Release
/// build that asks is refused with one error; a build that has them takes the cheat switch into its battles.
/// </summary>
public sealed class CheatsBuildTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-cheats-" + Guid.NewGuid().ToString("N"));
    private readonly PreparedSaveFolders _saves;

    public CheatsBuildTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [XvfbFact]
    public void ABuildWithCheatsFieldsTheRedUnitsItsSwitchAsksFor()
    {
        // A build of its own beside the tests' one, shared with the other runs of the build with cheats.
        string program = CheatsBuild.Program;

        (int exitCode, string output) = XvfbRun.Run(program, "--battle", "Training", "--cheat",
            "redPlayersToSpawn=1", "--frames", "120", "--data", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, output);
        Assert.Contains("Battle on at the end: units BLUE 5, RED 1", output);

        // Its options screen, the same run as the default build's picture, shows the debug row as well.
        string shot = Path.Combine(_folder, "options.png");
        (exitCode, output) = XvfbRun.Run(program, "--input",
            Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", OptionsScreenPicture.Input),
            "--screenshot", shot + "@" + OptionsScreenPicture.Frame,
            "--data", _saves.CopyOf(PreparedSaves.FivePractices, _folder));
        Assert.True(exitCode == 0, output);
        var pixels = new ScreenshotPixels(shot);
        OptionsScreenPicture.AssertSwitchesAndKnob(pixels);
        Assert.True(OptionsScreenPicture.DebugRowPixels(pixels) > 5000, "the debug row is not shown");
    }

    private static string Project(string name) =>
        Path.Combine(XvfbRun.RepositoryRoot(), "src", name, name + ".csproj");

    [Theory]
    [InlineData("Zarn", "Debug", null, false)]
    [InlineData("Zarn", "Release", null, false)]
    [InlineData("Zarn", "Debug", "true", true)]
    [InlineData("Zarn.Desktop", "Debug", "true", true)]
    [InlineData("Zarn.Relay", "Debug", "true", false)]
    public void OnlyTheGamesProjectsCompileTheCheatsAndOnlyWhenAsked(
        string project,
        string configuration,
        string? cheats,
        bool defined)
    {
        List<string> args = ["msbuild", Project(project), "-nologo", "-getProperty:DefineConstants",
            "-p:Configuration=" + configuration];
        if (cheats != null) args.Add("-p:ZarnCheats=" + cheats);

        (int code, string output) = GameProcess.Run("dotnet", args, null);

        Assert.True(code == 0, output);
        Assert.Equal(defined, output.Split(';').Contains("ZARN_CHEATS"));
    }

    [Theory]
    [InlineData("Release", 1)]
    [InlineData("Debug", 0)]
    public void AReleaseBuildWithCheatsIsRefusedWithOneError(string configuration, int errors)
    {
        (int code, string output) = GameProcess.Run("dotnet",
            ["msbuild", Project("Zarn"), "-nologo", "-t:RefuseCheatsInRelease", "-p:ZarnCheats=true",
                "-p:Configuration=" + configuration], null);

        Assert.Equal(errors == 0, code == 0);
        Assert.Equal(errors, output.Split('\n').Count(l => l.Contains("error", StringComparison.Ordinal)
            && l.Contains("Debug builds only", StringComparison.Ordinal)));
    }
}
