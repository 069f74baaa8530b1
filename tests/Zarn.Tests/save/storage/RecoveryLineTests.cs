/*
 * Damages, deletes or blocks a saved storage file, loads it again and checks the outcome and the
 * console text. The constructor leaves two saves on disk, Arrange puts the folder into the state
 * named by the case, and FileWorld.Reopen loads through a new manager over the same folder. The
 * log switch and the console are shared static state, so the switch's old value is put back on
 * disposal, and lines from the set-up are kept out by their count.
 */
using Framework.Save;
using Vexel;

namespace Zarn.Tests.save.storage;

/// <summary>
/// What a load found, and the one line it tells about a recovery while the framework log is off; with the log
/// on, the reports behind the line come too.
/// </summary>
public sealed class RecoveryLineTests : IDisposable
{
    /// <summary>
    /// Begins with "n", byte 110, where a stored file has its vector length, 16.
    /// </summary>
    private static readonly byte[] Damaged = "not a save file"u8.ToArray();

    private readonly FileWorld _world = new();
    private readonly bool _logWasOn = Framework.Core.Log.Enabled;
    /// <summary>
    /// Counts the lines the set-up wrote, so that a test can skip them.
    /// </summary>
    private readonly int _linesBefore;

    public RecoveryLineTests()
    {
        var storage = _world.Open();
        _world.Save(storage, 1);
        _world.Save(storage, 2);
        _linesBefore = _world.Console.Lines.Count;
    }

    public void Dispose()
    {
        Framework.Core.Log.Enabled = _logWasOn;
        _world.Dispose();
    }

    /// <summary>
    /// The text is a fragment that the line must contain; null means that no line may be written.
    /// </summary>
    public static TheoryData<string, SaveLoadOutcome, string?> Cases => new()
    {
        { "read", SaveLoadOutcome.Read, null },
        { "damaged", SaveLoadOutcome.Restored,
            "Player.dat could not be read; restored from _backup_0_Player.dat, and the damaged file is kept as " +
            "_damaged_0_Player.dat." },
        { "missing", SaveLoadOutcome.Restored, "Player.dat is missing; restored from _backup_0_Player.dat." },
        { "busy", SaveLoadOutcome.Restored,
            "Player.dat could not be read; P was loaded from _backup_0_Player.dat, and the file itself is left as " +
            "it is." },
        { "all damaged", SaveLoadOutcome.Reset,
            "Player.dat could be read; P starts empty, and the unreadable files are copied to " },
        { "none", SaveLoadOutcome.None, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ALoadTellsWhatItFoundInOneLineAtMost(string files, SaveLoadOutcome outcome, string? line)
    {
        Arrange(files);
        Framework.Core.Log.Enabled = false;

        var storage = _world.Reopen();

        Assert.Equal(outcome, storage.LoadOutcome);
        // The skip comes before the filter because the count was taken over lines of all kinds.
        var lines = _world.Console.Lines.Skip(_linesBefore).Where(l => l.Kind != LogKind.Log).Select(l => l.Message)
            .ToList();
        if (line == null)
        {
            Assert.Empty(lines);
            return;
        }
        Assert.Contains(line, Assert.Single(lines));
        // The line also gives the full path, with forward slashes on every platform.
        Assert.Contains(_world.PathOf("Player.dat").Replace('\\', '/'), lines[0]);
    }

    [Fact]
    public void WithTheLogOnTheReportsBehindTheLineComeToo()
    {
        Arrange("damaged");

        _world.Reopen();

        Assert.Single(_world.Reports("ReadSaveInfo Failed to load save"));
        Assert.Single(_world.Reports("could not be read; restored from"));
    }

    private void Arrange(string files)
    {
        string main = _world.PathOf("Player.dat");
        switch (files)
        {
            case "damaged":
                File.WriteAllBytes(main, Damaged);
                break;
            case "missing":
                File.Delete(main);
                break;
            // The bytes on disk stay intact; the mark survives Reopen because Restart hands the
            // same Files object to the new manager.
            case "busy":
                _world.Files.Busy.Add(Path.GetFullPath(main));
                break;
            case "all damaged":
                // GetFiles returns a finished array, so rewriting or deleting files inside the
                // loop does not disturb it; the backups are hit as well as the main file.
                foreach (string file in Directory.GetFiles(_world.SaveFolder)) File.WriteAllBytes(file, Damaged);
                break;
            case "none":
                foreach (string file in Directory.GetFiles(_world.SaveFolder)) File.Delete(file);
                break;
        }
    }
}
