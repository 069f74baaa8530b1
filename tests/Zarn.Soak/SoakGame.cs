using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Zarn.Soak;

/// <summary>
/// Builds the game with cheats and runs it in a virtual display with the QA bot: a data folder, a relay and a
/// backend of its own (free loopback ports), so the battle button's search finds no one and falls back to the
/// computer, and the run's events land in its own store.
/// </summary>
public static class SoakGame
{
    /// <summary>What one run left: its exit code, its two output streams and the files it wrote.</summary>
    public sealed record Run(int ExitCode, string Output, string Errors, string ReportPath, string StorePath);

    /// <summary>The repository root: the first folder above <paramref name="start"/> holding Zarn.sln.</summary>
    public static string RepositoryRoot(string start)
    {
        DirectoryInfo? root = new(start);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Zarn.sln"))) root = root.Parent;
        return root?.FullName ?? throw new InvalidOperationException("The repository root (Zarn.sln) was not found.");
    }

    /// <summary>Builds the game with cheats under <paramref name="artifacts"/>; gives its program or throws with
    /// the build's output.</summary>
    /// <remarks>
    /// Cheats come only in a Debug build; this one is compiled with the optimiser on (its debug checks kept), as
    /// its runs play whole battles, which unoptimised code takes half as long again to draw and step.
    /// </remarks>
    public static string Build(string repositoryRoot, string artifacts, TimeSpan timeout)
    {
        string project = Path.Combine(repositoryRoot, "src", "Zarn.Desktop", "Zarn.Desktop.csproj");
        (int code, string output, string errors) = Start("dotnet",
            ["build", project, "-nologo", "-v", "q", "-p:ZarnCheats=true", "-p:Optimize=true",
                "--artifacts-path", artifacts], timeout);
        if (code != 0) throw new InvalidOperationException($"The build with cheats failed:\n{output}\n{errors}");
        return Path.Combine(artifacts, "bin", "Zarn.Desktop", "debug", "Zarn.Desktop.dll");
    }

    /// <summary>Plays <paramref name="battles"/> battles of <paramref name="seconds"/> each in a fresh folder.
    /// </summary>
    public static Run Play(string program, int battles, float seconds, string folder, TimeSpan timeout)
    {
        Directory.CreateDirectory(folder);
        string data = Path.Combine(folder, "data"), report = Path.Combine(folder, "report.jsonl");
        // xvfb-run's own folder for the authority file can vanish while its server runs: the run keeps its own.
        string authority = Path.Combine(folder, "Xauthority");
        string[] args =
        [
            "-a", "-f", authority, "-s", "-screen 0 1280x720x24", "dotnet", program,
            "--qa-bot", battles.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--qa-duration", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--qa-report", report, "--data", data, "--log",
            "--relay", "127.0.0.1:" + FreePort(), "--backend", "http://127.0.0.1:" + FreePort() + "/",
        ];
        (int code, string output, string errors) = Start("xvfb-run", args, timeout, SoftwareRaster);
        return new Run(code, output, errors, report, Path.Combine(data, "backend", "zarn-backend.db"));
    }

    // Mesa's software rasteriser starts a thread per core in the game by default, which costs several times the
    // processor time of two for the same frames; a count the caller's environment names is kept.
    private static readonly KeyValuePair<string, string>[] SoftwareRaster =
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("LP_NUM_THREADS")) ? [new("LP_NUM_THREADS", "2")] : [];

    private static (int Code, string Output, string Errors) Start(string file, string[] args, TimeSpan timeout,
        IEnumerable<KeyValuePair<string, string>>? environment = null)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach ((string name, string value) in environment ?? []) start.Environment[name] = value;
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException(file + " did not start.");
        Task<string> output = process.StandardOutput.ReadToEndAsync(), errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} did not end within {timeout.TotalSeconds:0} s.");
        }
        process.WaitForExit();
        return (process.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
