using System.Diagnostics;

namespace Zarn.Tests.Desktop;

/// <summary>Runs the built game under xvfb-run with given switches, bounded in time.</summary>
internal static class GameProcess
{
    private const int TimeoutMs = 120_000;

    public static (int ExitCode, string Output) Run(params string[] gameArgs)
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
}
