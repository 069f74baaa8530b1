namespace Zarn.Tests.desktop;

/// <summary>
/// The prepared save folders written by the documented command (the built save maker), for the scripted runs
/// of a test class; each run plays a copy, since a run saves into its data folder. The folders are written once
/// per test process and shared by every class, except those holding the date they were written on: those are
/// written for each class, when it first asks for one, so a run still comes soon after its folder was written.
/// </summary>
public sealed class PreparedSaveFolders : IDisposable
{
    private static readonly Lazy<Written> _shared = new(WriteShared, LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Lock _lock = new();
    private Written? _dated;

    public PreparedSaveFolders()
    {
        (ExitCode, Output) = (_shared.Value.ExitCode, _shared.Value.Output);
    }

    /// <summary>The exit code of the save maker's run that wrote the shared folders.</summary>
    public int ExitCode { get; }

    /// <summary>The output of the save maker's run that wrote the shared folders.</summary>
    public string Output { get; }

    public string Folder(string name)
    {
        if (!PreparedSaves.IsDated(name)) return Path.Combine(_shared.Value.Root, name);
        Written dated = Dated();
        Assert.True(dated.ExitCode == 0, $"The save maker exited with {dated.ExitCode}:\n{dated.Output}");
        return Path.Combine(dated.Root, name);
    }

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
        Written? dated;
        lock (_lock) dated = _dated;
        if (dated is not null && Directory.Exists(dated.Root)) Directory.Delete(dated.Root, recursive: true);
    }

    private Written Dated()
    {
        lock (_lock) return _dated ??= Write(PreparedSaves.Names.Where(PreparedSaves.IsDated));
    }

    private static Written WriteShared()
    {
        Written shared = Write(PreparedSaves.Names.Where(n => !PreparedSaves.IsDated(n)));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                if (Directory.Exists(shared.Root)) Directory.Delete(shared.Root, recursive: true);
            }
            catch (IOException)
            {
                // A folder left in the temporary tree harms no later run.
            }
        };
        return shared;
    }

    private static Written Write(IEnumerable<string> names)
    {
        string root = Directory.CreateTempSubdirectory("zarn-saves-").FullName;
        string maker = XvfbRun.BuiltProgram(Path.Combine("tests", "Zarn.SaveMaker"), "Zarn.SaveMaker");
        (int exitCode, string output) = GameProcess.Run("dotnet", [maker, root, .. names], null);
        return new Written(root, exitCode, output);
    }

    private sealed record Written(string Root, int ExitCode, string Output);
}
