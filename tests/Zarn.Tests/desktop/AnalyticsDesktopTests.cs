/*
 * Runs the built desktop program up to its menu in a virtual display and judges it only by its
 * exit code and captured log, with a temporary folder holding its data.
 */
namespace Zarn.Tests.desktop;

/// <summary>The desktop program opens one analytics session at start-up and starts its attribution service.</summary>
public sealed class AnalyticsDesktopTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-analytics-desktop-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [XvfbFact]
    public void ARunToTheMenuLogsTheSessionStartOnceAndStartsTheAttribution()
    {
        // The port is only picked: nothing in this test listens on it, so the run has to reach the
        // menu with no backend answering.
        int port = XvfbRun.FreeTcpPort();
        string game = XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");

        var (code, output) = XvfbRun.Run(game,
            ["--until-menu", "--log", "--data", _folder, "--backend", $"http://127.0.0.1:{port}/"]);

        Assert.True(code == 0, $"The game exited with {code}:\n{output}");
        Assert.Single(output.Split('\n'), l => l.Contains("[Analytics] : Session started"));
        Assert.Contains("[Attribution] : Initialization END", output);
        Assert.DoesNotContain("desktop-stand-in", output);
    }
}
