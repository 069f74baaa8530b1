namespace Zarn.Tests.desktop;

/// <summary>Runs the built game in a virtual display and checks it started up and drew something.</summary>
public sealed class DesktopSmokeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-smoke-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void StartUpRunsToReadyAndDrawsTheBootSceneMarker()
    {
        string screenshot = Path.Combine(_folder, "shot.png");

        (int exitCode, string output) = XvfbRun.Run(Game(), "--until-ready",
            "--screenshot", screenshot, "--data", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        // Output here is a pipe: the log reads as the framework writes it, without its colour tags.
        Assert.Contains("[SystemCore] : Framework initialised", output);
        Assert.DoesNotContain("<color=", output);
        Assert.False(output.Contains('\u001b'), "The output carries terminal codes.");
        Assert.True(File.Exists(screenshot), $"No screenshot was written:\n{output}");
        (int width, int height, int channels, byte[] pixels) = PngPixels.Read(screenshot);
        Assert.Equal((1280, 720), (width, height));
        var colours = new HashSet<int>();
        int markerPixels = 0;
        for (int i = 0; i < pixels.Length; i += channels)
        {
            colours.Add(pixels[i] << 16 | pixels[i + 1] << 8 | pixels[i + 2]);
            if (pixels[i] > 200 && pixels[i + 1] is > 100 and < 180 && pixels[i + 2] < 80) markerPixels++;
        }
        Assert.True(colours.Count >= 3, $"The picture has only {colours.Count} colour(s).");
        Assert.True(markerPixels > 1000, $"The orange marker covers only {markerPixels} pixels.");
    }

    [XvfbFact]
    public void StartUpCutShortByTheFrameLimitFails()
    {
        (int exitCode, string output) = XvfbRun.Run(Game(), "--until-ready",
            "--frames", "2", "--data", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 1, $"The game exited with {exitCode}:\n{output}");
        Assert.Contains("Start-up did not finish within 2 frames.", output);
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
        Assert.Contains("xvfb-run -a dotnet run --project src/Zarn.Desktop -- --frames 120 --screenshot shot.png",
            line);
    }

    private static string Game() => XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
