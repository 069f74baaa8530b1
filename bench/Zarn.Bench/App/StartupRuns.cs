using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Zarn.Bench.App;

/// <summary>
/// Runs the game to its main menu and the bare window, each in a process of its own, in one virtual display (one
/// started here when there is no display), and keeps each measured run's peak memory: the resident high-water mark
/// the kernel keeps for the process, read every few milliseconds until it ends. The bare window draws as many
/// frames as the last game run reported. Each game run hosts its embedded backend on a loopback port of its own, so
/// that a backend another program holds on the configured port is never joined in its place.
/// </summary>
internal sealed partial class StartupRuns : IDisposable
{
    private const int TimeoutMs = 120_000;
    private const int SampleMs = 2;

    private readonly string _game;
    private readonly string _bare;
    private readonly string _form;
    private readonly Process? _display;
    private readonly string? _displayName;
    private readonly List<long> _peaks = new();
    private string? _recorded;
    private int _frames;

    /// <param name="game">The game's program.</param>
    /// <param name="bare">The bare window's program.</param>
    /// <param name="form">The game's form, under which the measured runs' peak is kept.</param>
    public StartupRuns(string game, string bare, string form)
    {
        (_game, _bare, _form) = (game, bare, form);
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (OperatingSystem.IsLinux() && !hasDisplay) (_display, _displayName) = VirtualDisplay.Start();
        // The first reference run needs a frame count before any game run of its own has given one.
        _frames = Game(record: false);
    }

    /// <summary>Runs the game with a new player's data folder; returns the frame its main menu opened in.</summary>
    public int Game(bool record)
    {
        string data = Path.Combine(Path.GetTempPath(), "zarn-bench-startup-" + Guid.NewGuid().ToString("N"));
        try
        {
            int port = FreeLoopbackPort();
            string output = Run(_game, record ? "game" : null, "--until-menu", "--data", data,
                "--backend", $"http://127.0.0.1:{port}/");
            Match frame = MenuFrame().Match(output);
            if (!frame.Success) throw new InvalidOperationException("The game did not say when its menu opened.");
            // A game that joined a backend opens no database; one that hosted its own keeps it in its data folder.
            if (!File.Exists(Path.Combine(data, "backend", "zarn-backend.db")))
            {
                throw new InvalidOperationException(
                    $"The game did not host its own backend on 127.0.0.1:{port}: something else held the port.");
            }
            return _frames = int.Parse(frame.Groups[1].Value);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Runs the bare window for the last game run's frame count; returns that count.</summary>
    public int Bare(bool record)
    {
        Run(_bare, record ? "bare" : null, _frames.ToString());
        return _frames;
    }

    /// <summary>Writes the median peak of the measured runs where the peak memory column reads it.</summary>
    public void Dispose()
    {
        if (_recorded is not null && _peaks.Count > 0)
        {
            _peaks.Sort();
            PeakMemoryColumn.Write(_form, _recorded, _peaks[_peaks.Count / 2]);
        }
        if (_display is { HasExited: false })
        {
            _display.Kill();
            _display.WaitForExit();
        }
        _display?.Dispose();
    }

    private string Run(string program, string? recordAs, params string[] switches)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program);
        foreach (string arg in switches) start.ArgumentList.Add(arg);
        if (_displayName is not null) start.Environment["DISPLAY"] = _displayName;
        // A new player's start-up keeps the hosted backend's database in its data folder, as shipped.
        start.Environment.Remove("ZARN_BACKEND_DATABASE");
        using Process process = Process.Start(start)
            ?? throw new InvalidOperationException(program + " did not start.");
        var output = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        long peak = WatchPeak(process);
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} exited with {process.ExitCode}.");
        if (recordAs is not null)
        {
            _recorded = recordAs;
            _peaks.Add(peak);
        }
        lock (output) return output.ToString();
    }

    // The system hands out a port nobody listens on; it stays free in the moment before the game binds it, as no
    // other program is handed the same one.
    private static int FreeLoopbackPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    // The high-water mark only grows, so the last reading before the process ends is its peak but for what it
    // touched in its last few milliseconds.
    private static long WatchPeak(Process process)
    {
        string status = $"/proc/{process.Id}/status";
        long peak = 0;
        var clock = Stopwatch.StartNew();
        while (!process.WaitForExit(SampleMs))
        {
            if (clock.ElapsedMilliseconds > TimeoutMs)
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The program did not end within {TimeoutMs} ms.");
            }
            peak = Math.Max(peak, ReadHighWaterMark(status));
        }
        return peak;
    }

    private static long ReadHighWaterMark(string status)
    {
        try
        {
            foreach (string line in File.ReadLines(status))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim()) * 1024;
            }
        }
        catch (IOException)
        {
            // The process ended between two readings.
        }
        return 0;
    }

    [GeneratedRegex(@"Main menu open in frame (\d+)")]
    private static partial Regex MenuFrame();
}
