namespace Zarn.Tests.desktop;

/// <summary>
/// The cheats are a compile-time choice of the game's two projects: off unless the property asks, and a Release
/// build that asks is refused with one error.
/// </summary>
public sealed class CheatsBuildTests
{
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
