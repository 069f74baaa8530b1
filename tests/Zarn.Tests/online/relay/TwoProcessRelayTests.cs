/*
 * Starts the built relay and two probe clients as separate dotnet processes and judges them by
 * exit code and printed text. The relay must come first, because its opening line carries the port
 * that both clients are given. The clients' output is collected while the test waits for each
 * process to end, and a process that outlasts its wait is killed and fails the test.
 */
using System.Diagnostics;
using System.Text;
using Zarn.Tests.desktop;

namespace Zarn.Tests.online.relay;

/// <summary>The relay and two probe clients as three processes on loopback; each ends on its own.</summary>
[Collection(SecondProcessesCollection.Name)]
public sealed class TwoProcessRelayTests
{
    /// <summary>
    /// Applies to each process in turn, not to the whole test. It is longer than the 60 seconds
    /// passed to the relay as --max-seconds.
    /// </summary>
    private const int TimeoutMs = 90_000;

    /// <summary>
    /// Five steps up lead from tests/Zarn.Tests/bin/&lt;configuration&gt;/net10.0 to the repository
    /// root, then down to the other project's output of the same configuration. A change of target
    /// framework has to be made here as well.
    /// </summary>
    private static string Built(string project, string folder) => Path.GetFullPath(Path.Combine(
        AppContext.BaseDirectory, "..", "..", "..", "..", "..", folder, project, "bin", GameProcess.Configuration(),
        "net10.0", project + ".dll"));

    [Fact]
    public async Task TwoClientProcessesMeetThroughTheRelayProcessExchangePropertiesAndACall()
    {
        using var relay = Start(Built("Zarn.Relay", "src"), "--port", "0", "--exit-when-idle", "--max-seconds", "60");
        // Port 0 leaves the choice of a free port to the system, so the real number is known only
        // from this line. It is null if the relay ends without printing.
        string? banner = await relay.StandardOutput.ReadLineAsync();
        Assert.NotNull(banner);
        Assert.StartsWith("listening on ", banner);
        string port = banner["listening on ".Length..];

        using var creator = Start(Built("Zarn.RelayProbe", "tests"), "--port", port, "--role", "create");
        using var joiner = Start(Built("Zarn.RelayProbe", "tests"), "--port", port, "--role", "join");
        // Reading begins before the waits: a child whose redirected output nobody reads can fill
        // the pipe and block, and would then not end.
        var creatorOut = creator.StandardOutput.ReadToEndAsync();
        var joinerOut = joiner.StandardOutput.ReadToEndAsync();

        // The relay is waited for last because it is started with --exit-when-idle, and it has
        // work until the clients are gone.
        foreach (var process in new[] { creator, joiner, relay })
        {
            bool ended = await EndsWithin(process, TimeoutMs);
            if (!ended) process.Kill(entireProcessTree: true);
            Assert.True(ended, "a process did not end on its own");
        }
        string output = await creatorOut + await joinerOut;
        Assert.True((creator.ExitCode, joiner.ExitCode, relay.ExitCode) == (0, 0, 0),
            $"exit codes {creator.ExitCode} {joiner.ExitCode} {relay.ExitCode}: " + output);
        Assert.Contains("create: other side 1, call Hello from actor 2 saying join", await creatorOut);
        Assert.Contains("join: other side 0, call Hello from actor 1 saying create", await joinerOut);
    }

    /// <summary>
    /// The time limit cancels the wait, not the process. On false the process is still running and
    /// the caller has to kill it.
    /// </summary>
    private static async Task<bool> EndsWithin(Process process, int milliseconds)
    {
        using var limit = new CancellationTokenSource(milliseconds);
        try
        {
            await process.WaitForExitAsync(limit.Token);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private static Process Start(string dll, params string[] args)
    {
        Assert.True(File.Exists(dll), dll + " is not built");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = false, UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
        };
        start.ArgumentList.Add(dll);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException(dll + " did not start.");
    }
}
