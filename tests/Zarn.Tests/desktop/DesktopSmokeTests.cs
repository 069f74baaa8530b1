using System.Diagnostics;

namespace Zarn.Tests.desktop;

/// <summary>Runs the built game in a virtual display and checks it drew something.</summary>
public sealed class DesktopSmokeTests : IDisposable
{
    private const int TimeoutMs = 120_000;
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
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet",
            GameAssembly() }) start.ArgumentList.Add(arg);
        foreach (string arg in gameArgs) start.ArgumentList.Add(arg);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start.");
        var output = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(TimeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {TimeoutMs} ms.");
        }
        process.WaitForExit();
        lock (output) return (process.ExitCode, output.ToString());
    }

    /// <summary>The game built beside this test assembly's configuration (bin/&lt;config&gt;/&lt;tfm&gt;).</summary>
    private static string GameAssembly()
    {
        var testBin = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = testBin.Name;
        string configuration = testBin.Parent!.Name;
        DirectoryInfo? root = testBin;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Zarn.sln"))) root = root.Parent;
        if (root is null) throw new InvalidOperationException("The repository root (Zarn.sln) was not found.");
        string game = Path.Combine(root.FullName, "src", "Zarn.Desktop", "bin", configuration, framework,
            "Zarn.Desktop.dll");
        if (!File.Exists(game)) throw new FileNotFoundException("The game is not built.", game);
        return game;
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
