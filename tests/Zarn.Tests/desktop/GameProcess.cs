using System.Diagnostics;
using System.Text;

namespace Zarn.Tests.Desktop;

/// <summary>Runs the built (or a published) game as a child process, bounded in time, and collects its output.</summary>
internal static class GameProcess
{
    private const int TimeoutMs = 120_000;

    /// <summary>The repository root (where Zarn.sln is), found upwards from the test assembly.</summary>
    public static string RepositoryRoot()
    {
        DirectoryInfo? root = new(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Zarn.sln"))) root = root.Parent;
        return root?.FullName ?? throw new InvalidOperationException("The repository root (Zarn.sln) was not found.");
    }

    /// <summary>The configuration this test assembly was built in (bin/&lt;config&gt;/&lt;tfm&gt;).</summary>
    public static string Configuration() =>
        new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;

    /// <summary>The game built beside this test assembly's configuration.</summary>
    public static string BuiltGame()
    {
        string framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Name;
        string game = Path.Combine(RepositoryRoot(), "src", "Zarn.Desktop", "bin", Configuration(), framework,
            "Zarn.Desktop.dll");
        return File.Exists(game) ? game : throw new FileNotFoundException("The game is not built.", game);
    }

    /// <summary>The game under a virtual X display.</summary>
    public static (int ExitCode, string Output) RunInVirtualDisplay(string game, params string[] gameArgs) =>
        Run("xvfb-run", new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", game }.Concat(gameArgs), null);

    /// <summary>Any program, with the given environment variables removed; output and error interleaved.</summary>
    public static (int ExitCode, string Output) Run(
        string program,
        IEnumerable<string> args,
        IEnumerable<string>? unsetVariables)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach (string name in unsetVariables ?? []) start.Environment.Remove(name);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(TimeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not end within {TimeoutMs} ms.");
        }
        process.WaitForExit();
        lock (output) return (process.ExitCode, output.ToString());
    }
}
