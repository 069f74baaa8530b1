using System.Diagnostics;

namespace Zarn.Tests.desktop;

/// <summary>Runs a built program of this repository in a 1280 × 720 virtual display, bounded in time.</summary>
internal static class XvfbRun
{
    private const int TimeoutMs = 300_000;

    /// <summary>Runs "dotnet program.dll args" under xvfb-run; gives its exit code and all its output.</summary>
    public static (int ExitCode, string Output) Run(string programDll, params string[] args) =>
        Run(programDll, null, args);

    /// <summary>As <see cref="Run(string, string[])"/>, telling <paramref name="onLine"/> each line as it comes.</summary>
    public static (int ExitCode, string Output) Run(string programDll, Action<string>? onLine, string[] args) =>
        Run(programDll, onLine, new Dictionary<string, string>(), args);

    /// <summary>As <see cref="Run(string, string[])"/>, with these variables added to the program's environment.</summary>
    public static (int ExitCode, string Output) Run(string programDll, Action<string>? onLine,
        IReadOnlyDictionary<string, string> environment, string[] args) =>
        Run(programDll, onLine, environment, TimeSpan.FromMilliseconds(TimeoutMs), args);

    /// <summary>
    /// As <see cref="Run(string, string[])"/>, bounded by <paramref name="timeout"/> in place of the usual bound: a
    /// run through whole battles lasts longer than any other.
    /// </summary>
    public static (int ExitCode, string Output) Run(string programDll, Action<string>? onLine,
        IReadOnlyDictionary<string, string> environment, TimeSpan timeout, string[] args)
    {
        // xvfb-run's own temporary folder for the authority file is removed while its server still runs, which
        // now and then fails and turns the program's exit code into 5: the run keeps its file in a folder of ours.
        string authority = Directory.CreateTempSubdirectory("zarn-xvfb-").FullName;
        try
        {
            return Run(Path.Combine(authority, "Xauthority"), programDll, args, onLine, environment, timeout);
        }
        finally
        {
            try
            {
                Directory.Delete(authority, recursive: true);
            }
            catch (IOException)
            {
                // A folder left in the temporary tree harms no later run.
            }
        }
    }

    private static (int ExitCode, string Output) Run(string authorityFile, string programDll, string[] args,
        Action<string>? onLine, IReadOnlyDictionary<string, string> environment, TimeSpan timeout)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach ((string name, string value) in environment) start.Environment[name] = value;
        foreach (string arg in new[] { "-a", "-f", authorityFile, "-s", "-screen 0 1280x720x24", "dotnet", programDll })
        {
            start.ArgumentList.Add(arg);
        }
        foreach (string arg in WithFixedSeed(programDll,
                     WithOwnBackend(programDll, WithOwnRelay(programDll, args).ToList()).ToList()))
        {
            start.ArgumentList.Add(arg);
        }
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start.");
        var output = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, e) =>
        {
            lock (output) output.AppendLine(e.Data);
            if (e.Data is not null) onLine?.Invoke(e.Data);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            lock (output) output.AppendLine(e.Data);
            if (e.Data is not null) onLine?.Invoke(e.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not end within {timeout.TotalMilliseconds} ms.");
        }
        process.WaitForExit();
        lock (output) return (process.ExitCode, output.ToString());
    }

    /// <summary>
    /// The game's switches, with a relay on a free loopback port unless they name one: a game that boots hosts
    /// its relay, and must never host (or join) the configured port another run may hold.
    /// </summary>
    public static IEnumerable<string> WithOwnRelay(string programDll, IReadOnlyList<string> args)
    {
        if (!programDll.EndsWith("Zarn.Desktop.dll", StringComparison.Ordinal) || args.Contains("--relay"))
            return args;
        return args.Concat(["--relay", "127.0.0.1:" + Zarn.Tests.app.RelayStartUpTests.FreePort()]);
    }

    /// <summary>
    /// The game's switches, with a backend on a free loopback port unless they name one: a game that boots hosts
    /// its backend, and must never host (or join) the configured port another run may hold.
    /// </summary>
    public static IEnumerable<string> WithOwnBackend(string programDll, IReadOnlyList<string> args)
    {
        if (!programDll.EndsWith("Zarn.Desktop.dll", StringComparison.Ordinal) || args.Contains("--backend"))
            return args;
        return args.Concat(["--backend", "http://127.0.0.1:" + FreeTcpPort() + "/"]);
    }

    /// <summary>The seed the game's draws start from in a run that names none.</summary>
    public const string DefaultSeed = "1";

    /// <summary>
    /// The game's switches, with a fixed seed unless they name one: a run's particles, pauses and other draws then
    /// come out the same every time, so a picture can't catch a lucky or unlucky spread of them.
    /// </summary>
    public static IEnumerable<string> WithFixedSeed(string programDll, IReadOnlyList<string> args)
    {
        if (!programDll.EndsWith("Zarn.Desktop.dll", StringComparison.Ordinal) || args.Contains("--seed"))
            return args;
        return args.Concat(["--seed", DefaultSeed]);
    }

    /// <summary>A loopback TCP port free at the time of asking.</summary>
    public static int FreeTcpPort()
    {
        using var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        return ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>The repository root (the folder holding Zarn.sln).</summary>
    public static string RepositoryRoot()
    {
        DirectoryInfo? root = new(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Zarn.sln"))) root = root.Parent;
        return root?.FullName ?? throw new InvalidOperationException("The repository root (Zarn.sln) was not found.");
    }

    /// <summary>A program built beside this test assembly's configuration (bin/&lt;config&gt;/&lt;tfm&gt;).</summary>
    public static string BuiltProgram(string projectFolder, string assemblyName)
    {
        var testBin = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string program = Path.Combine(RepositoryRoot(), projectFolder, "bin", testBin.Parent!.Name, testBin.Name,
            assemblyName + ".dll");
        if (!File.Exists(program)) throw new FileNotFoundException("The program is not built.", program);
        return program;
    }
}
