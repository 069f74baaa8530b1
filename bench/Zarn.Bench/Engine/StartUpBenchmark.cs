using System.Diagnostics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Zarn.Bench.Engine;

/// <summary>
/// The desktop game from process start to its first frame (--frames 1, the baseline: process, runtime and window),
/// to ready (the frame after "Framework initialised", --until-ready) and to the main menu (--until-menu: the whole
/// start-up queue, the layouts and the menu drawn once). Target: the menu within 3 × the first frame and under
/// 1.5 s. Without a display the game runs under xvfb-run, whose own start is then part of every figure.
/// Two forms: "build", the Release build that dotnet run starts (the game's code compiled by the JIT as it first
/// runs), and "published", the shipped form of a Release publish (dotnet publish src/Zarn.Desktop, without -o),
/// whose code and runtime are compiled ahead into one image.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 10)]
[MedianColumn]
public class StartUpBenchmark
{
    private const int TimeoutMs = 120_000;

    private string _game = string.Empty;

    /// <summary>Which form of the game is started.</summary>
    [Params("build", "published")]
    public string Form { get; set; } = "build";
    private string _dataFolder = string.Empty;
    private bool _needsVirtualDisplay;

    [GlobalSetup]
    public void Setup()
    {
        DirectoryInfo? root = new(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Zarn.sln"))) root = root.Parent;
        if (root is null) throw new InvalidOperationException("The repository root (Zarn.sln) was not found.");
        string release = Path.Combine(root.FullName, "src", "Zarn.Desktop", "bin", "Release", "net10.0");
        _game = Form == "published"
            ? Path.Combine(release, RuntimeInformation.RuntimeIdentifier, "publish", "Zarn.Desktop.dll")
            : Path.Combine(release, "Zarn.Desktop.dll");
        if (!File.Exists(_game))
        {
            throw new FileNotFoundException(Form == "published"
                ? "Publish the game first: dotnet publish src/Zarn.Desktop"
                : "Build the game in Release first.", _game);
        }
        _dataFolder = Path.Combine(Path.GetTempPath(), "zarn-bench-startup-" + Guid.NewGuid().ToString("N"));
        _needsVirtualDisplay = OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int FirstFrame() => Run("--frames", "1");

    [Benchmark]
    public int StartUpToReady() => Run("--until-ready");

    [Benchmark]
    public int StartUpToMenu() => Run("--until-menu");

    private int Run(params string[] switches)
    {
        var start = new ProcessStartInfo(_needsVirtualDisplay ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (_needsVirtualDisplay) foreach (string arg in new[] { "-a", "dotnet" }) start.ArgumentList.Add(arg);
        foreach (string arg in new[] { _game, "--data", _dataFolder }.Concat(switches)) start.ArgumentList.Add(arg);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(TimeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game was not ready within {TimeoutMs} ms.");
        }
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"The game exited with {process.ExitCode}.");
        return process.ExitCode;
    }
}
