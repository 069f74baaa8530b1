using System.Diagnostics;
using System.Text;

namespace Zarn.Tests.desktop;

/// <summary>
/// The built game running under its own virtual display while a test watches its lines; the test ends it when it
/// has seen what it waited for. Each wait is bounded and names what it waited for.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(240);

    /// <summary>The switch of games waiting for another's mail: the mailbox is polled every few seconds, not the
    /// half minute a player's is.</summary>
    public static readonly string[] SoonMail = ["--mail-poll", "3"];

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly string _authority = Directory.CreateTempSubdirectory("zarn-xvfb-").FullName;

    /// <param name="withInput">Whether the test writes the game's standard input, through <see cref="Send"/>.</param>
    public RunningGame(string programDll, IEnumerable<string> args, bool withInput = false)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardInput = withInput,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[]
                 {
                     "-a", "-f", Path.Combine(_authority, "Xauthority"), "-s", "-screen 0 1280x720x24", "dotnet",
                     programDll,
                 })
        {
            start.ArgumentList.Add(arg);
        }
        foreach (string arg in XvfbRun.WithOwnRelay(programDll, args.ToList())) start.ArgumentList.Add(arg);
        _process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start.");
        _process.OutputDataReceived += (_, e) => Add(e.Data);
        _process.ErrorDataReceived += (_, e) => Add(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Output
    {
        get
        {
            lock (_output) return _output.ToString();
        }
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Waits until a line holds <paramref name="text"/>, in the output from the index
    /// <paramref name="from"/> on; fails, with the output, when the game ends first or the bound passes.</summary>
    public void WaitFor(string text, int from = 0)
    {
        bool Holds() => Output.IndexOf(text, from, StringComparison.Ordinal) >= 0;
        bool seen = SpinWait.SpinUntil(() => Holds() || _process.HasExited, Bound) && Holds();
        Assert.True(seen, (_process.HasExited ? "the game ended before" : $"not within {Bound.TotalSeconds} s:")
            + $" \"{text}\"\n{Output}");
    }

    /// <summary>Writes a line to the game's standard input; the game must have been started with input.</summary>
    public void Send(string line)
    {
        _process.StandardInput.WriteLine(line);
        _process.StandardInput.Flush();
    }

    /// <summary>Waits until the game ends by itself (a script that quits when done); fails, with the output, when
    /// the bound passes first.</summary>
    public void WaitForExit()
    {
        Assert.True(_process.WaitForExit(Bound), $"the game did not end within {Bound.TotalSeconds} s\n{Output}");
        _process.WaitForExit();
    }

    /// <summary>Ends the game and its display, and waits until they are gone.</summary>
    public string Stop()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        return Output;
    }

    public void Dispose()
    {
        Stop();
        _process.Dispose();
        try
        {
            Directory.Delete(_authority, recursive: true);
        }
        catch (IOException)
        {
            // A folder left in the temporary tree harms no later run.
        }
    }

    private void Add(string? line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
    }
}
