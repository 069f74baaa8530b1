namespace Zarn.Desktop;

/// <summary>Whether a window can open here: checked before the window library, which crashes without one.</summary>
public static class DisplayCheck
{
    /// <summary>The switches of the run the error line suggests.</summary>
    public const string HeadlessSwitches = "--frames 120 --screenshot shot.png";

    /// <summary>
    /// The one line to print when no display is available; null when a window can open. <paramref name="answers"/>
    /// tells whether the X server that DISPLAY names accepts a connection.
    /// </summary>
    public static string? MissingDisplay(Func<string, string?> environment, Func<bool> answers, string command)
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = environment("DISPLAY");
        string run = "To run without a screen: xvfb-run -a " + command + " " + HeadlessSwitches;
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "No display: neither DISPLAY nor WAYLAND_DISPLAY is set, so no window can open. " + run
                : null;
        }
        return answers() ? null : $"No display: no X server answers at DISPLAY '{display}', so no window can open. {run}";
    }

    /// <summary>
    /// How to start the program that is running: "dotnet run --project …" from a build inside the source tree,
    /// otherwise the published program itself ("dotnet …/Zarn.Desktop.dll" when the runtime host started it).
    /// Paths are relative to the current folder when they lie under it.
    /// </summary>
    public static string RunningCommand(string baseDirectory, string? processPath, string currentDirectory)
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(baseDirectory));
        // A build lands in <project>/bin/<configuration>/<framework>.
        DirectoryInfo? project = output.Parent?.Parent?.Name == "bin" ? output.Parent.Parent.Parent : null;
        if (project is not null && File.Exists(Path.Combine(project.FullName, "Zarn.Desktop.csproj")))
        {
            return "dotnet run --project " + Shown(project.FullName, currentDirectory) + " --";
        }
        string program = processPath ?? Path.Combine(output.FullName, "Zarn.Desktop");
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            return "dotnet " + Shown(Path.Combine(output.FullName, "Zarn.Desktop.dll"), currentDirectory);
        }
        return Shown(program, currentDirectory);
    }

    private static string Shown(string path, string currentDirectory)
    {
        string relative = Path.GetRelativePath(currentDirectory, path);
        if (relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative)) return path;
        // A program in the current folder still needs its folder to run from a shell.
        return relative.Contains(Path.DirectorySeparatorChar) || path.EndsWith(".dll", StringComparison.Ordinal)
            ? relative
            : "." + Path.DirectorySeparatorChar + relative;
    }
}
