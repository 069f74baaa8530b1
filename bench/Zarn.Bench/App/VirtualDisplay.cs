using System.Diagnostics;

namespace Zarn.Bench.App;

/// <summary>An X virtual frame buffer of the bench's own, on the first display number nothing else holds.</summary>
internal static class VirtualDisplay
{
    private const int WaitMs = 10_000;

    /// <summary>Starts Xvfb and waits, bounded, for its socket; returns the process and its DISPLAY value.</summary>
    public static (Process Server, string Display) Start()
    {
        for (int number = 90; number < 200; number++)
        {
            if (IsHeld(number)) continue;
            var start = new ProcessStartInfo("Xvfb")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (string arg in new[] { ":" + number, "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
                start.ArgumentList.Add(arg);
            Process server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
            server.OutputDataReceived += static (_, _) => { };
            server.ErrorDataReceived += static (_, _) => { };
            server.BeginOutputReadLine();
            server.BeginErrorReadLine();
            var clock = Stopwatch.StartNew();
            while (!server.HasExited && clock.ElapsedMilliseconds < WaitMs)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}")) return (server, ":" + number);
                Thread.Sleep(10);
            }
            // Another server took the number first, or this one failed: try the next.
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        throw new InvalidOperationException("No free display number for Xvfb.");
    }

    // A number is held while the server named in its lock file runs; a server killed before it could clean up
    // leaves its lock and socket behind, which the next server on that number replaces.
    private static bool IsHeld(int number)
    {
        string lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile)) return File.Exists($"/tmp/.X11-unix/X{number}");
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || Directory.Exists("/proc/" + pid);
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }
}
