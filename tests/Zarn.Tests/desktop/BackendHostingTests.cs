using System.Diagnostics;

namespace Zarn.Tests.desktop;

/// <summary>
/// The desktop program and the backend stand-in: a game hosts it in-process on its loopback port, a game whose port
/// is served already joins, and an offline game sends nothing.
/// </summary>
public sealed class BackendHostingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-backend-hosting-").FullName;
    private Process? _backend;

    [XvfbFact]
    public void AGameHostsTheBackendInProcessOnItsLoopbackPort()
    {
        int port = XvfbRun.FreeTcpPort();
        string data = Path.Combine(_folder, "a");

        var (code, output) = XvfbRun.Run(Game(), "--until-menu", "--log", "--data", data,
            "--backend", $"http://127.0.0.1:{port}/");

        Assert.True(code == 0, $"The game exited with {code}:\n{output}");
        string database = Path.Combine(Path.GetFullPath(data), "backend", "zarn-backend.db");
        Assert.Contains($"[Backend] Hosting on 127.0.0.1:{port} (SQLite, {database})", output);
        Assert.True(File.Exists(database));
    }

    [XvfbFact]
    public void AGameJoinsTheBackendAnotherProcessServesOnItsPort()
    {
        int port = StartBackendProcess();

        var (code, output) = XvfbRun.Run(Game(), "--until-menu", "--log", "--data", Path.Combine(_folder, "b"),
            "--backend", $"http://127.0.0.1:{port}/");

        Assert.True(code == 0, $"The game exited with {code}:\n{output}");
        Assert.Contains($"[Backend] Joining 127.0.0.1:{port}", output);
        Assert.DoesNotContain("[Backend] Hosting", output);
    }

    [XvfbFact]
    public void AnOfflineGameNeitherHostsNorJoins()
    {
        var (code, output) = XvfbRun.Run(Game(), "--until-menu", "--log", "--data", Path.Combine(_folder, "c"),
            "--backend", "offline");

        Assert.True(code == 0, $"The game exited with {code}:\n{output}");
        Assert.Contains("[Backend] Offline: nothing is sent", output);
        Assert.DoesNotContain("[Backend] Hosting", output);
        Assert.DoesNotContain("[Backend] Joining", output);
        Assert.False(Directory.Exists(Path.Combine(_folder, "c", "backend")));
    }

    // Counted frames rather than the menu: the check ends a few frames after the backend's start, which a loaded
    // machine may stretch past the menu's opening; after the menu each frame lasts at least its paced 1/60 s.
    [XvfbFact]
    public void TheTrustedClockPassesItsCheckAgainstTheHostedBackend()
    {
        int port = XvfbRun.FreeTcpPort();

        var (code, output) = XvfbRun.Run(Game(), "--frames", "300", "--log", "--data", Path.Combine(_folder, "d"),
            "--backend", $"http://127.0.0.1:{port}/");

        Assert.True(code == 0, $"The game exited with {code}:\n{output}");
        Assert.Contains("[Clock] Network check passed: reliability 2", output);
        Assert.DoesNotContain("[Clock] Network check failed", output);
    }

    // The check waits for the service at most 10 s of real time; 720 paced frames last longer than that.
    [XvfbFact]
    public void AnOfflineGamesTrustedClockFailsItsCheckWithinItsBound()
    {
        var (code, output) = XvfbRun.Run(Game(), "--frames", "720", "--log", "--data", Path.Combine(_folder, "e"),
            "--backend", "offline");

        Assert.True(code == 0, $"The game exited with {code}:\n{output}");
        Assert.Contains("[Clock] Network check failed: reliability 0", output);
        Assert.DoesNotContain("[Clock] Network check passed", output);
    }

    private static string Game() => XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");

    // The runnable stand-in over a database of this test's own, on a free loopback port.
    private int StartBackendProcess()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in new[]
                 {
                     XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Backend"), "Zarn.Backend"), "--port", "0",
                     "--db", "Data Source=" + Path.Combine(_folder, "joined.db"),
                 })
        {
            start.ArgumentList.Add(arg);
        }
        var backend = _backend = Process.Start(start) ?? throw new InvalidOperationException("No backend started.");
        string? line = backend.StandardOutput.ReadLine();
        Assert.StartsWith("listening on ", line);
        return int.Parse(line!["listening on ".Length..], System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        if (_backend is { HasExited: false }) _backend.Kill();
        _backend?.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
