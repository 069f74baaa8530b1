using System.Diagnostics;
using System.Text;

namespace Zarn.Tests.desktop;

/// <summary>Runs a program outside any virtual display (the SDK, or the game where none is wanted), bounded.</summary>
internal static class GameProcess
{
    private const int TimeoutMs = 120_000;

    /// <summary>The configuration this test assembly was built in (bin/&lt;config&gt;/&lt;tfm&gt;).</summary>
    public static string Configuration() =>
        new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;

    /// <summary>Any program, with the given environment variables removed; output and error interleaved.</summary>
    public static (int ExitCode, string Output) Run(
        string program,
        IEnumerable<string> args,
        IEnumerable<string>? unsetVariables) =>
        RunWithEnvironment(program, args, (unsetVariables ?? []).ToDictionary(name => name, _ => (string?)null));

    /// <summary>
    /// The built game outside any virtual display ("dotnet Zarn.Desktop.dll args"), its environment changed by
    /// <paramref name="environment"/> (a null value removes the variable): for the runs that must end before a
    /// window opens.
    /// </summary>
    public static (int ExitCode, string Output) RunGame(
        IReadOnlyDictionary<string, string?>? environment,
        params string[] args) =>
        RunWithEnvironment("dotnet", [XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), .. args],
            environment ?? new Dictionary<string, string?>());

    /// <summary>Any program with its environment changed (a null value removes a variable), bounded in time.</summary>
    public static (int ExitCode, string Output) RunWithEnvironment(
        string program,
        IEnumerable<string> args,
        IReadOnlyDictionary<string, string?> environment,
        int timeoutMs = TimeoutMs)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach ((string name, string? value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using Process process = Process.Start(start)
            ?? throw new InvalidOperationException($"{program} did not start.");
        var output = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not end within {timeoutMs} ms.");
        }
        process.WaitForExit();
        lock (output) return (process.ExitCode, output.ToString());
    }
}
