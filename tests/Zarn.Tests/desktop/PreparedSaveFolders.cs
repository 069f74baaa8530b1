namespace Zarn.Tests.desktop;

/// <summary>
/// The prepared save folders written once by the documented command (the built save maker), for the scripted runs
/// of a test class; each run plays a copy, since a run saves into its data folder.
/// </summary>
public sealed class PreparedSaveFolders : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("zarn-saves-").FullName;

    public PreparedSaveFolders()
    {
        string maker = XvfbRun.BuiltProgram(Path.Combine("tests", "Zarn.SaveMaker"), "Zarn.SaveMaker");
        (ExitCode, Output) = GameProcess.Run("dotnet", [maker, _root], null);
    }

    public int ExitCode { get; }

    public string Output { get; }

    public string Folder(string name) => Path.Combine(_root, name);

    /// <summary>A fresh copy of the prepared folder <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public string CopyOf(string name, string parent)
    {
        Assert.True(ExitCode == 0, $"The save maker exited with {ExitCode}:\n{Output}");
        string source = Folder(name);
        string target = Path.Combine(parent, name);
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        foreach (string dir in Directory.EnumerateDirectories(source, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(target, Path.GetRelativePath(source, dir)));
        }
        return target;
    }

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }
}
