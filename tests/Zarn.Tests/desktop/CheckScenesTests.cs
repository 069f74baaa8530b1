using System.Collections.Concurrent;

namespace Zarn.Tests.desktop;

/// <summary>
/// Every scene --scene can load, each in its own game process in a virtual display, runs its frames without an
/// error line: a script called with the wrong arguments or a message its receiver cannot take shows up here.
/// </summary>
public sealed class CheckScenesTests : IDisposable
{
    private const int Frames = 90;
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-check-scenes-").FullName;

    [XvfbFact]
    public void EveryCheckSceneRunsItsFramesWithoutAnErrorLine()
    {
        string game = XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");
        var failures = new ConcurrentBag<string>();
        // The start-up scene is the whole game's, which the start-up tests run.
        string[] scenes = Scenes().Where(name => name != "Boot").ToArray();
        Assert.Contains("InputViewCheck", scenes);

        // One process per scene, a few at once: each is a window of its own.
        Parallel.ForEach(scenes, new ParallelOptions { MaxDegreeOfParallelism = 4 }, scene =>
        {
            (int exitCode, string output) = XvfbRun.Run(game, "--scene", scene, "--frames",
                Frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--data", Path.Combine(_folder, scene));
            string[] errors = output.Split('\n').Where(IsError).ToArray();
            if (exitCode != 0 || errors.Length > 0)
            {
                failures.Add($"{scene} (exit {exitCode}):\n  " + string.Join("\n  ", errors.Length > 0
                    ? errors
                    : output.Split('\n').TakeLast(10)));
            }
        });

        Assert.True(failures.IsEmpty, string.Join("\n", failures.OrderBy(f => f, StringComparer.Ordinal)));
    }

    // The scene names as the program's --help lists them, which are the ones it registers.
    private static IEnumerable<string> Scenes()
    {
        (int exitCode, string help) = GameProcess.RunGame(null, "--help");
        Assert.Equal(0, exitCode);
        string listed = help[(help.IndexOf("Scenes (--scene):", StringComparison.Ordinal) + 17)..];
        return listed.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    // The console's error, exception and assertion lines, and the runtime's own for an exception nothing caught.
    private static bool IsError(string line) =>
        new[] { "Error: ", "Exception: ", "Assert: ", "Unhandled exception" }
            .Any(start => line.StartsWith(start, StringComparison.Ordinal));

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
