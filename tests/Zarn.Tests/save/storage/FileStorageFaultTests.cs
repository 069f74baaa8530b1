/*
 * Drives a storage through failures and checks what remains on disk, what was reported and what a
 * fresh storage then loads. Most tests save numbered states through the world, then set a kill
 * point, mark a path busy or plant bytes directly with File, which goes round the faulty file
 * system. The trophies count tells which state came back.
 */
using Framework.Save;

namespace Zarn.Tests.save.storage;

/// <summary>Writes killed at every step, busy and damaged files: a storage loads its last or previous state.</summary>
public sealed class FileStorageFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so kill points, busy paths and reports do
    /// not carry over.
    /// </summary>
    private readonly FileWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(KillPoint.RotatingIntoTheRing)]
    [InlineData(KillPoint.BeforeTheTemporary)]
    [InlineData(KillPoint.DuringTheTemporary)]
    [InlineData(KillPoint.AfterTheTemporary)]
    [InlineData(KillPoint.AtTheReplace)]
    public void AKilledWriteLeavesThePreviousStateAndIsRetried(KillPoint kill)
    {
        var storage = _world.Open();
        _world.Save(storage, 1);
        _world.Save(storage, 2);
        // Set only after two good saves, so state 2 is the one that must survive the third.
        _world.Files.Kill = kill;

        _world.Save(storage, 3);

        Assert.True(storage.IsDirty);
        Assert.Single(_world.Reports("WriteData Exception"));
        Assert.Empty(Directory.GetFiles(_world.SaveFolder, "*.tmp"));
        // A second storage reads the folder while the first still holds 3 in memory, so the 2 can
        // only come from disk.
        Assert.Equal(2, _world.Open(name: "AfterACrash").Data[0].Trophies);
        _world.Files.Kill = KillPoint.None;
        // No model changes here: the save writes 3 just because the failed one left the storage
        // dirty.
        storage.Save(false);
        Assert.False(storage.IsDirty);
        Assert.Equal(3, Reloaded());
    }

    [Fact]
    public void StrayTemporariesAreRemovedAtLoad()
    {
        var storage = _world.Open();
        _world.Save(storage, 4);
        File.WriteAllBytes(_world.PathOf("Player.dat.tmp"), [1, 2, 3]);
        File.WriteAllBytes(_world.Backup(0) + ".tmp", [1, 2, 3]);

        // The reload does the removing, so it must come before the folder is checked.
        Assert.Equal(4, Reloaded());

        Assert.Empty(Directory.GetFiles(_world.SaveFolder, "*.tmp"));
    }

    [Fact]
    public void ABusyMainFileIsNeitherOverwrittenNorMovedAndItsBackupIsLoaded()
    {
        var storage = _world.Open();
        _world.Save(storage, 1);
        _world.Save(storage, 2);
        byte[] main = File.ReadAllBytes(_world.PathOf("Player.dat"));
        // The file system looks up full paths by ordinal comparison, so a relative path here would
        // never match.
        _world.Files.Busy.Add(Path.GetFullPath(_world.PathOf("Player.dat")));

        // Save 2 moved state 1 into the ring, so the backup gives 1 while the main file still
        // holds 2.
        Assert.Equal(1, Reloaded());

        Assert.Single(_world.Reports("PrepareDataForRead"));
        Assert.Equal(main, File.ReadAllBytes(_world.PathOf("Player.dat")));
        Assert.Empty(Directory.GetFiles(_world.SaveFolder, "_damaged_*"));
    }

    [Fact]
    public void UnreadableFilesAreQuarantinedOnceBeforeTheRingRotatesThemOut()
    {
        var originals = new Dictionary<string, byte[]> { ["Player.dat"] = [9, 9, 9] };
        // The first byte differs per slot, so a file quarantined under another's name would show.
        for (int i = 0; i < 5; i++) originals[$"_backup_{i}_Player.dat"] = [(byte)i, 1, 2, 3];
        foreach (var (file, bytes) in originals) File.WriteAllBytes(_world.PathOf(file), bytes);
        var storage = _world.Open();
        Assert.Empty(storage.Data);

        // Five saves are enough for all six names to lose their original bytes, which the last
        // assertion checks.
        for (int k = 1; k <= 5; k++) _world.Save(storage, k);

        string quarantine = Path.Combine(_world.SaveFolder, "quarantine");
        Assert.Equal(originals.Count, Directory.GetFiles(quarantine).Length);
        foreach (var (file, bytes) in originals) Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(quarantine, file)));
        Assert.All(originals.Keys, file => Assert.NotEqual(originals[file], File.ReadAllBytes(_world.PathOf(file))));
    }

    [Fact]
    public void AListThatCannotBeSerialisedWritesNothingAndStaysDirty()
    {
        var storage = new FileStorage<Exploding>("E", "E.dat", true);
        _world.Manager.AddStorage(storage);
        storage.Initialize();
        storage.LoadSync();
        storage.Enable();
        // The object is not kept in a variable: naming the storage is what puts it in the list.
        _ = new Exploding { Storage = "E" };

        storage.Save(false);

        Assert.Single(_world.Reports("PrepareDataForWrite Exception"));
        Assert.False(File.Exists(_world.PathOf("E.dat")));
        Assert.True(storage.IsDirty);
    }

    [Fact]
    public void AModelTreeWithALoopIsWrittenWithTheLoopSkipped()
    {
        var storage = _world.Open();
        var player = new Player { Storage = "P", Trophies = 3 };
        // The path is player, friend, player again; the second visit is left out, so the friend
        // reads back without a friend.
        player.Friend = new Player { Trophies = 4, Friend = player };

        storage.Save(false);

        Assert.Empty(_world.Reports("PrepareDataForWrite Exception"));
        var back = _world.Reopen().Data[0];
        Assert.Equal((3, 4), (back.Trophies, back.Friend!.Trophies));
        Assert.Null(back.Friend.Friend);
    }

    [Fact]
    public void ReplaceDataSwapsOnlyContentThatDecodes()
    {
        var storage = _world.Open();
        var kept = _world.Save(storage, 5);

        storage.ReplaceData("{not an envelope");
        // This one is a proper envelope, but its content is an object and not a list, so it is
        // refused too.
        storage.ReplaceData(TestEncoder.Envelope("{\"Trophies\":1}"));

        Assert.Same(kept, Assert.Single(storage.Data));
        // The digest "any" does not match the content, yet the list is taken: ReplaceData does not
        // refuse on the digest.
        storage.ReplaceData(TestEncoder.Envelope("[{\"Trophies\":9}]", digest: "any"));
        var replaced = Assert.Single(storage.Data);
        Assert.Equal(9, replaced.Trophies);
        Assert.True(replaced.FromSave);
        // Saving first clears the dirty flag, so the next check shows that changing the dropped
        // player no longer reaches the storage.
        storage.Save(false);
        kept.Trophies = 6;
        Assert.False(storage.IsDirty);
        Assert.Equal(9, Reloaded());
    }

    [Fact]
    public void GetSaveReadsTheMainFileNowAndIsFileEmptyCountsAByteOrderMarkAsNothing()
    {
        var storage = _world.Open();
        Assert.Null(storage.GetSave());
        // A missing file does not count as an empty one.
        Assert.False(storage.IsFileEmpty());
        _world.Save(storage, 5);

        Assert.Contains("\"Trophies\":5", (string)storage.GetSave()!);
        File.WriteAllBytes(_world.PathOf("Player.dat"), [0xEF, 0xBB, 0xBF]);
        Assert.True(storage.IsFileEmpty());
    }

    /// <summary>
    /// Indexing the first player makes a load that gives an empty list fail here.
    /// </summary>
    private int Reloaded() => _world.Reopen().Data[0].Trophies;

    public sealed class Exploding : SaveObject
    {
        /// <summary>
        /// The serialiser reads this getter, which makes the whole list fail before any file is
        /// written.
        /// </summary>
        public int Boom => throw new InvalidOperationException("cannot be read");
    }
}
