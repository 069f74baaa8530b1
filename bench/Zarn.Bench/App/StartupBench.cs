using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Zarn.Bench.App;

/// <summary>
/// A new player's start-up, from process start to the main menu (the desktop program with --until-menu and a fresh
/// data folder), beside a bare window that opens as the game's does and draws as many frames, unpaced, then closes:
/// the process, runtime, window and frames any program pays. Goals: ToMainMenu within 2.5 × BareWindow and its peak
/// memory within 1.3 × the bare window's (the Peak memory and Memory ratio columns).
/// Each measured run follows a run of the other program (the iteration set-up), so the two cases alternate and meet
/// the machine alike; a bare run draws the frame count its game run just reported. Both draw in one virtual display
/// the bench starts for itself when there is no display, so neither pays for starting one.
/// Two forms of the game: "build", the framework-dependent Release build (its own assemblies carry code compiled
/// ahead; the runtime's generic code over the game's types is compiled by the JIT as it first runs), and
/// "published", a Release publish (dotnet publish src/Zarn.Desktop, without -o), compiled ahead with its runtime.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 5)]
[MedianColumn]
[Config(typeof(PeakMemoryColumn.Config))]
public class StartupBench
{
    private StartupRuns _runs = null!;

    /// <summary>Which form of the game is started.</summary>
    [Params("build", "published")]
    public string Form { get; set; } = "build";

    [GlobalSetup(Target = nameof(ToMainMenu))]
    public void SetupGame() => Setup(nameof(ToMainMenu));

    [GlobalSetup(Target = nameof(BareWindow))]
    public void SetupBare() => Setup(nameof(BareWindow));

    private void Setup(string benchmark)
    {
        string root = RepositoryRoot();
        string game = Form == "published"
            ? Path.Combine(Release(root, "src/Zarn.Desktop"), RuntimeInformation.RuntimeIdentifier, "publish",
                "Zarn.Desktop.dll")
            : Path.Combine(Release(root, "src/Zarn.Desktop"), "Zarn.Desktop.dll");
        string bare = Path.Combine(Release(root, "bench/Zarn.Bench.BareWindow"), "Zarn.Bench.BareWindow.dll");
        if (!File.Exists(game))
        {
            throw new FileNotFoundException(Form == "published"
                ? "Publish the game first: dotnet publish src/Zarn.Desktop"
                : "Build the game in Release first.", game);
        }
        if (!File.Exists(bare)) throw new FileNotFoundException("Build the bench in Release first.", bare);
        PeakMemoryColumn.Clear(Form, PeakMemoryColumn.KindOf(benchmark));
        _runs = new StartupRuns(game, bare, Form);
    }

    [GlobalCleanup]
    public void Cleanup() => _runs.Dispose();

    [IterationSetup(Target = nameof(ToMainMenu))]
    public void BeforeGame() => _runs.Bare(record: false);

    [IterationSetup(Target = nameof(BareWindow))]
    public void BeforeBare() => _runs.Game(record: false);

    [Benchmark]
    public int ToMainMenu() => _runs.Game(record: true);

    [Benchmark(Baseline = true)]
    public int BareWindow() => _runs.Bare(record: true);

    private static string Release(string root, string project) =>
        Path.Combine(root, project, "bin", "Release", "net10.0");

    private static string RepositoryRoot()
    {
        DirectoryInfo? root = new(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Zarn.sln"))) root = root.Parent;
        return root?.FullName ?? throw new InvalidOperationException("The repository root (Zarn.sln) was not found.");
    }
}
