/*
 * Runs the desktop program as a child process with arguments or an environment it must refuse, and
 * checks its exit code and the one line it prints. A bad data folder or display ends in 1, an
 * unknown battle or scene name in 2, and the help text in 0. The last theory starts no process: it
 * calls DisplayCheck.RunningCommand directly on paths in a scratch tree. The tests build their
 * paths under _folder, which Dispose deletes after giving back the write permission one case takes
 * away.
 */
using System.Runtime.Versioning;
using Zarn.Desktop;

namespace Zarn.Tests.desktop;

/// <summary>
/// A data folder the saves cannot live in, or a display with no X server behind it, ends the desktop program
/// before its window opens: one line naming what is wrong, exit code 1.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class StartUpRefusalTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-refusal-").FullName;

    /// <summary>
    /// The first value picks the path in the test's switch, the second is part of the expected
    /// line. The scratch folder's name is known only when a test runs, so {file} is filled in
    /// there.
    /// </summary>
    public static TheoryData<string, string> BadFolders => new()
    {
        { "file", "is a file, not a folder" },
        { "under a file", "cannot be made: '{file}' is a file" },
        { "read-only", "cannot be written" },
    };

    [LinuxTheory]
    [MemberData(nameof(BadFolders))]
    public void ADataFolderThatCannotHoldTheSavesIsNamedInOneLine(string kind, string complaint)
    {
        string file = Path.Combine(_folder, "file");
        File.WriteAllText(file, "not a folder");
        // The second case lies two levels below the file, so the complaint has to name the file
        // that blocks the path and not just the folder asked for.
        string data = kind switch
        {
            "file" => file,
            "under a file" => Path.Combine(file, "saves", "deeper"),
            _ => ReadOnlyFolder(),
        };

        (int exitCode, string output) = GameProcess.RunGame(null, "--until-menu", "--data", data);

        Assert.Equal(1, exitCode);
        // Exactly one non-empty line may come out, so a stack trace after the right message fails
        // too.
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"The data folder '{data}' ", line);
        Assert.Contains(complaint.Replace("{file}", file, StringComparison.Ordinal), line);
    }

    [LinuxFact]
    public void ADisplayWithNoXServerGivesTheNoDisplayLineInsteadOfACrash()
    {
        // Takes the first display number from 4242 to 4341 that has no X socket file; First throws
        // if all of them are taken.
        int number = Enumerable.Range(4242, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = ":" + number, ["WAYLAND_DISPLAY"] = null };

        (int exitCode, string output) = GameProcess.RunGame(environment, "--until-menu",
            "--data", Path.Combine(_folder, "data"));

        Assert.Equal(1, exitCode);
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"No display: no X server answers at DISPLAY ':{number}'", line);
        Assert.Contains("xvfb-run -a dotnet run --project ", line);
        Assert.EndsWith(Path.Combine("src", "Zarn.Desktop") + " -- " + DisplayCheck.HeadlessSwitches, line.TrimEnd());
    }

    // No display is given: a name refused after the window opened would fail on the display instead.
    [LinuxTheory]
    [InlineData("--battle", "NoSuchId", "--battle: there is no battle 'NoSuchId'. The battles are: Normal, ",
        "Offline_Arena")]
    [InlineData("--scene", "NoSuchScene", "--scene: there is no scene 'NoSuchScene'. The scenes are: Boot, ",
        "InputViewCheck")]
    public void AnUnknownBattleOrSceneIsRefusedWithTheNamesThereAre(string option, string name, string start,
        string listed)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        (int exitCode, string output) = GameProcess.RunGame(environment, option, name,
            "--data", Path.Combine(_folder, "data"));

        Assert.Equal(2, exitCode);
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(start, line);
        // The separators on both sides make this a whole name inside the list: a longer name that
        // merely contains it does not match.
        Assert.Contains(", " + listed + ",", line);
    }

    [LinuxFact]
    public void HelpListsTheBattleIdsAndTheSceneNames()
    {
        (int exitCode, string output) = GameProcess.RunGame(null, "--help");

        Assert.Equal(0, exitCode);
        // Each slice starts at its heading and runs to the end of the text, so cutting the scenes'
        // length off the battles leaves the battle section alone. A missing heading gives index
        // -1, which throws and fails the test.
        string battles = output[output.IndexOf("Battle ids (--battle):", StringComparison.Ordinal)..];
        string scenes = battles[battles.IndexOf("Scenes (--scene):", StringComparison.Ordinal)..];
        // Line breaks become spaces and one more is added at the end, so an id at the edge of a
        // line still has a space on both sides.
        Assert.Contains(" Normal_Offline ", battles[..^scenes.Length].Replace('\n', ' ') + " ");
        Assert.Contains(" ShopCheck ", scenes.Replace('\n', ' ') + " ");
        Assert.Contains(" Boot ", scenes.Replace('\n', ' '));
    }

    // Rows: the program's folder, the process's own path, the current folder and the command the line names;
    // "~" is a scratch tree holding the game's project file at src/Zarn.Desktop.
    [Theory]
    [InlineData("~/src/Zarn.Desktop/bin/Debug/net10.0", "/usr/bin/dotnet", "~", "dotnet run --project src/Zarn.Desktop --")]
    [InlineData("~/src/Zarn.Desktop/bin/Release/net10.0", "~/src/Zarn.Desktop/bin/Release/net10.0/Zarn.Desktop",
        "~/docs", "dotnet run --project ~/src/Zarn.Desktop --")]
    [InlineData("~/out", "~/out/Zarn.Desktop", "~", "out/Zarn.Desktop")]
    [InlineData("~/out", "~/out/Zarn.Desktop", "~/out", "./Zarn.Desktop")]
    [InlineData("~/out", "/usr/share/dotnet/dotnet", "~", "dotnet out/Zarn.Desktop.dll")]
    [InlineData("~/out", "~/out/Zarn.Desktop", "~/src", "~/out/Zarn.Desktop")]
    // A build output that is not under a project of the game is run as it stands.
    [InlineData("~/other/bin/Debug/net10.0", "~/other/bin/Debug/net10.0/Zarn.Desktop", "~",
        "other/bin/Debug/net10.0/Zarn.Desktop")]
    public void TheSuggestedCommandIsTheOneThatIsRunning(string baseDirectory, string process, string current,
        string expected)
    {
        string tree = Path.Combine(_folder, "tree");
        Directory.CreateDirectory(Path.Combine(tree, "src", "Zarn.Desktop"));
        // The project file has to exist on disk: with it, a program in src/Zarn.Desktop/bin is
        // expected to give a dotnet run command, while one in other/bin gives its own path.
        File.WriteAllText(Path.Combine(tree, "src", "Zarn.Desktop", "Zarn.Desktop.csproj"), "<Project />");
        string In(string path) => path.Replace("~", tree, StringComparison.Ordinal);

        // The slash gives the folder the form AppContext.BaseDirectory has, which ends in a
        // separator.
        string command = DisplayCheck.RunningCommand(In(baseDirectory) + "/", In(process), In(current));

        Assert.Equal(In(expected), command);
    }

    private string ReadOnlyFolder()
    {
        // The superuser writes through a folder's permissions: it gets a folder on the kernel's read-only tree.
        if (Environment.UserName == "root") return "/sys/kernel";
        string folder = Path.Combine(_folder, "read-only");
        Directory.CreateDirectory(folder);
        // Read and execute stay so that the folder can still be listed and entered; only writing
        // is refused.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return folder;
    }

    public void Dispose()
    {
        string readOnly = Path.Combine(_folder, "read-only");
        // Without write permission on a folder its entries cannot be removed, so it is restored
        // before the recursive delete. The folder exists only after the read-only case, and not
        // when that ran as root.
        if (Directory.Exists(readOnly)) File.SetUnixFileMode(readOnly, UnixFileMode.UserRead | UnixFileMode.UserWrite
            | UnixFileMode.UserExecute);
        Directory.Delete(_folder, recursive: true);
    }
}
