/*
 * Runs the built desktop program until its menu under three backend settings and judges it by exit
 * code and log text. One run names a loopback address on a free port, one passes "offline", and
 * one names a port the test itself occupies. The first two also pass an environment from an
 * OffMachineWatch, whose list of requests must be empty once the program has ended.
 */
using System.Net;
using System.Net.Sockets;

namespace Zarn.Tests.desktop;

/// <summary>The legacy client in the desktop program: its configuration fetch, and staying on the machine.</summary>
public sealed class LegacyDesktopTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no run sees data left by another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-legacy-desktop-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string Game => XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");

    [XvfbFact]
    public void TheEmbeddedDefaultFetchesTheLegacyConfigurationFromLoopbackOnly()
    {
        // Chosen before the run, so that the address given to --backend and the one expected in
        // the log agree.
        int port = XvfbRun.FreeTcpPort();
        using var watch = new OffMachineWatch();
        string fetch = $"http://127.0.0.1:{port}/legacy/api/service-config/v1/";

        var (code, output) = XvfbRun.Run(Game, null, watch.Environment,
            ["--until-menu", "--log", "--legacy-log", "--data", _folder, "--backend", $"http://127.0.0.1:{port}/"]);

        Assert.True(code == 0, $"The game exited with {code}:\n{output}");
        Assert.Contains("[Legacy] Sending GET on " + fetch, output);
        // The \S+ demands at least one more character of address after v1/, and the status on the
        // same line.
        Assert.Matches(@"\[Legacy\] Request GET " + Escape(fetch) + @"\S+ finished with status 200 FINISHED", output);
        Assert.DoesNotContain("[Legacy] Request GET " + fetch, Lines(output).Where(l => l.Contains("failed")));
        Assert.Empty(watch.Requests);
    }

    [XvfbFact]
    public void OfflineNothingIsSent()
    {
        using var watch = new OffMachineWatch();

        var (code, output) = XvfbRun.Run(Game, null, watch.Environment,
            ["--until-menu", "--log", "--legacy-log", "--data", _folder, "--backend", "offline"]);

        Assert.True(code == 0, $"The game exited with {code}:\n{output}");
        // The legacy client runs, yet begins no request that it knows would be refused.
        Assert.Contains("[Legacy] ", output);
        // The check above shows that legacy lines are being logged, so the absence of this one
        // means something.
        Assert.DoesNotContain("[Legacy] Sending ", output);
        Assert.DoesNotContain("The legacy backend cannot be reached", output);
        Assert.Empty(watch.Requests);
    }

    [XvfbFact]
    public void AnUnreachableBackendLeavesTheLegacyClientTickingWithoutALine()
    {
        // Something that is not the backend holds the port: the start gives up, and the legacy client with it.
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, which can be read only after Start. Connections
        // are never accepted here, so no request gets an answer.
        holder.Start();
        int port = ((IPEndPoint)holder.LocalEndpoint).Port;

        var (code, output) = XvfbRun.Run(Game, ["--until-menu", "--log", "--data", _folder, "--backend",
            $"http://127.0.0.1:{port}/"]);

        Assert.True(code == 0, $"The game exited with {code}:\n{output}");
        // Ignoring case also catches lines without the [Legacy] tag. This run leaves out
        // --legacy-log.
        Assert.DoesNotContain(Lines(output), l => l.Contains("legacy", StringComparison.OrdinalIgnoreCase));
    }

    private static IEnumerable<string> Lines(string output) => output.Split('\n');

    private static string Escape(string text) => System.Text.RegularExpressions.Regex.Escape(text);
}
