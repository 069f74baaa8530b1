namespace Zarn.Tests.desktop;

/// <summary>Runs the built game in a virtual display and checks it drew something.</summary>
public sealed class DesktopSmokeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-smoke-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void ThirtyFramesDrawTheBootSceneMarker()
    {
        string screenshot = Path.Combine(_folder, "shot.png");

        (int exitCode, string output) = RunGame("--frames", "30", "--screenshot", screenshot, "--data",
            Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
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

    private static (int ExitCode, string Output) RunGame(params string[] gameArgs)
        => XvfbRun.Run(XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), gameArgs);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
