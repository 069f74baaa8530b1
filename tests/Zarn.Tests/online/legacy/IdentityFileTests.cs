/*
 * Checks how the player's identity file is read at start-up and written after a login, with real
 * worker threads and a stepped clock. A test first puts files in place, then calls `Start`, which
 * builds the rig and waits for the load, then hands over logins through `SaveLoginInfo`. A frame
 * hands a due save to a worker, `Drain` waits for that worker, and a later frame lets the main
 * thread see the outcome. Tests that look at the file depend on that order.
 */
using System.IO.Compression;
using Online.Legacy;
using Quorbel.Logging;

namespace Zarn.Tests.online.legacy;

/// <summary>
/// The identity file on the driven host clock with the host's real worker threads: the start-up read and its
/// fall-backs, and when a login is written.
/// </summary>
public sealed class IdentityFileTests : IDisposable
{
    private const string Id = "0b4e7c1a-2d3f-4a5b-8c6d-7e8f9a0b1c2d";
    private const string Other = "5f6e7d8c-9b0a-4c1d-8e2f-3a4b5c6d7e8f";

    private readonly IdentityFiles _files = new();
    private readonly List<OnlineSaveBundle> _loaded = new();
    private LegacyRig? _rig;

    public void Dispose()
    {
        // The rig may be null, as the test of the file format starts none. It is disposed before
        // the files it works on.
        _rig?.Dispose();
        _files.Dispose();
    }

    private LegacyRig Rig => _rig!;

    /// <summary>
    /// Looked up on each use and not kept in a field, so after a reset it gives the new service.
    /// </summary>
    private OnlineSaveService Saves => OnlineBehaviour.Saves;

    // A token the login service reuses rather than asks for, so that it sends nothing in these tests.
    private static readonly DateTime FarAhead = new(2031, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Files a test wants read must exist before this call. The handler is attached before the
    /// first frame so that the load can't be missed.
    /// </summary>
    private void Start()
    {
        _rig = new LegacyRig(dataFolder: _files.Folder, secrets: IdentityFiles.Secrets);
        Saves.SaveLoaded += _loaded.Add;
        // The first frame hands the read to a worker; its end reaches the main thread a frame or two later.
        StepAndDrain();
        Rig.StepUntil(() => _loaded.Count > 0, "the identity to load", 4);
    }

    // The frame on which a due save is handed to a worker, and that worker's end.
    private void StepAndDrain(int frames = 1)
    {
        // With several frames the wait comes after the last one, so a save begun on an earlier
        // frame may still be running during the later ones.
        Rig.Step(frames);
        IdentityFiles.Drain();
    }

    [Fact]
    public void AFirstStartLoadsAnEmptyIdentityWritesNothingAndSavesANewProfileIdAtOnce()
    {
        Start();

        var bundle = Assert.Single(_loaded);
        Assert.Null(bundle.lastLoginInfo.profileId);
        // The step is 2 once the load has ended; a service just created has 0, as the reset test
        // shows.
        Assert.Equal(2, Saves.Step);
        IdentityFiles.Drain();
        Assert.False(File.Exists(_files.EnvironmentFile));

        // The loaded identity had no profile id, so this login brings a new one and is written on
        // the next frame instead of at the next save time.
        Saves.SaveLoginInfo(IdentityFiles.Login(Id, "t1", FarAhead));
        StepAndDrain();

        Assert.Equal(("t1", Id), (IdentityFiles.Read(_files.EnvironmentFile)?.token, Saves.Bundle.lastLoginInfo.profileId));
        // The file is already written here, but the dirty mark is cleared one frame later.
        Rig.Step();
        Assert.False(Saves.Bundle.Dirty);
    }

    [Fact]
    public void ANewTokenForTheSameIdWaitsForTheNextSaveTime()
    {
        Start();
        Saves.SaveLoginInfo(IdentityFiles.Login(Id, "t1", FarAhead));
        StepAndDrain();
        long due = Saves.NextSave;

        // The profile id is unchanged, so the new token alone doesn't bring the save forward.
        Saves.SaveLoginInfo(IdentityFiles.Login(Id, "t2", FarAhead));
        while (OnlineBehaviour.TimeInMillis + LegacyRig.Frame * 1000 <= due) StepAndDrain();
        // The loop stops once one more frame would pass the due time. This read is therefore the
        // last before the save, and the single frame after it must write "t2".
        string? before = IdentityFiles.Read(_files.EnvironmentFile)?.token;
        StepAndDrain();

        Assert.Equal(("t1", "t2"), (before, IdentityFiles.Read(_files.EnvironmentFile)?.token));
    }

    [Fact]
    public void ALegacyFileAloneIsReadThenMovedToTheEnvironmentsFolderByTheFirstSave()
    {
        IdentityFiles.Write(_files.LegacyFile, IdentityFiles.Login(Id, "old", FarAhead));
        Start();

        Assert.Equal(Id, Assert.Single(_loaded).lastLoginInfo.profileId);
        Saves.SaveLoginInfo(IdentityFiles.Login(Id, "new", FarAhead));
        // The interval is in milliseconds and the frame in seconds: the division gives the frames
        // in one interval, and one more steps past the due time. The wait is needed because the id
        // was already known from the old file.
        StepAndDrain((int)(OnlineSaveService.SAVE_INTERVAL / 1000 / LegacyRig.Frame) + 1);

        Assert.Equal("new", IdentityFiles.Read(_files.EnvironmentFile)?.token);
        Assert.False(File.Exists(_files.LegacyFile));
    }

    public static TheoryData<string> Damages => new() { "another pass phrase", "one byte of the cipher text" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileFallsBackToItsBackupWhichIsNotReplaced(string damage)
    {
        string backup = _files.EnvironmentFile + OnlineSaveService.BACKUP_SUFFIX;
        IdentityFiles.Write(backup, IdentityFiles.Login(Id, "kept", FarAhead));
        // Writing the same login twice gives different bytes, so comparing bytes reveals even a
        // rewrite with equal content.
        byte[] backupBytes = File.ReadAllBytes(backup);
        if (damage == "another pass phrase")
        {
            IdentityFiles.Write(_files.EnvironmentFile, IdentityFiles.Login(Other, "x", FarAhead), "AnotherPassPhrase000");
        }
        else
        {
            IdentityFiles.Write(_files.EnvironmentFile, IdentityFiles.Login(Other, "x", FarAhead));
            byte[] cipher = OnlineSaveService.Uncompress(File.ReadAllBytes(_files.EnvironmentFile));
            // One bit is flipped in the uncompressed data, which is then compressed again. The
            // gzip layer stays valid, so the damage is met further in.
            cipher[40] ^= 0x01;
            File.WriteAllBytes(_files.EnvironmentFile, OnlineSaveService.Compress(cipher));
        }

        Start();
        IdentityFiles.Drain();

        Assert.Equal(("kept", Id), (_loaded[0].lastLoginInfo.token, _loaded[0].lastLoginInfo.profileId));
        Assert.Equal(backupBytes, File.ReadAllBytes(backup));
        Assert.NotEmpty(Rig.Errors);
    }

    [Fact]
    public void AFileAndItsBackupBothUnreadableGiveAnEmptyIdentityAndTheNextLoginIsSavedOverThem()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_files.EnvironmentFile)!);
        // This file begins with the two gzip bytes but has no valid stream behind them, while the
        // backup lacks even those.
        File.WriteAllBytes(_files.EnvironmentFile, [0x1F, 0x8B, 1, 2, 3]);
        File.WriteAllBytes(_files.EnvironmentFile + OnlineSaveService.BACKUP_SUFFIX, [9, 9, 9]);

        Start();
        Assert.Null(Assert.Single(_loaded).lastLoginInfo.profileId);
        Assert.Contains("Loading identity save failed, we won't be able to login", Rig.Errors);

        // The failed load left no profile id, so this login counts as new and is written on the
        // next frame.
        Saves.SaveLoginInfo(IdentityFiles.Login(Id, "fresh", FarAhead));
        StepAndDrain();

        Assert.Equal("fresh", IdentityFiles.Read(_files.EnvironmentFile)?.token);
    }

    [Fact]
    public void AProfileIdThatIsNotAGuidCannotBeWrittenAndStaysDirty()
    {
        Start();

        Saves.SaveLoginInfo(IdentityFiles.Login("not-a-guid", "t", FarAhead));
        StepAndDrain();
        // The write fails on the worker, and a further frame passes before the outcome is checked.
        // The login must stay dirty, as it has not reached the file.
        Rig.Step();

        Assert.False(File.Exists(_files.EnvironmentFile));
        Assert.True(Saves.Bundle.Dirty);
        Assert.Contains(Rig.Errors, e => e.StartsWith("System.FormatException", StringComparison.Ordinal));
    }

    [Fact]
    public void ALoginTakenAfterASaveWasHandedToAWorkerIsWrittenByTheNextSave()
    {
        Start();
        Saves.SaveLoginInfo(IdentityFiles.Login(Id, "t1", FarAhead));
        // Steps without draining, so the worker may still be busy when the next login arrives.
        Rig.Step();

        // Whether or not the worker has written "t1" yet, "t2" is not in what it writes.
        Saves.SaveLoginInfo(IdentityFiles.Login(Id, "t2", FarAhead));
        StepAndDrain();
        Assert.Equal("t1", IdentityFiles.Read(_files.EnvironmentFile)?.token);
        // The end of the save of "t1" must not clear the mark set by "t2", or the newer token
        // would be lost.
        Assert.True(Saves.Bundle.Dirty);
        StepAndDrain((int)(OnlineSaveService.SAVE_INTERVAL / 1000 / LegacyRig.Frame) + 1);

        Assert.Equal("t2", IdentityFiles.Read(_files.EnvironmentFile)?.token);
    }

    [Fact]
    public void AWithoutAPassPhraseNoFileIsReadAndTheIdentityIsEmpty()
    {
        // A readable file is put in place, so an empty identity proves that it was not opened
        // rather than not found.
        IdentityFiles.Write(_files.EnvironmentFile, IdentityFiles.Login(Id, "t", FarAhead));
        // The rig is built here because `Start` would give it a pass phrase.
        _rig = new LegacyRig(dataFolder: _files.Folder, secrets: IdentityFiles.Secrets with { IdentityPassPhrase = null });
        Saves.SaveLoaded += _loaded.Add;
        Rig.StepUntil(() => _loaded.Count > 0, "the identity to load", 40);

        Assert.Null(_loaded[0].lastLoginInfo.profileId);
        Assert.Equal(0, OnlineBehaviour.Scheduler.ThreadCount);
        Assert.Single(Rig.Log.Lines, l => l.Text.Contains("pass phrase", StringComparison.Ordinal));
    }

    [Fact]
    public void AResetErasesTheOnlineFolderAndStartsAFreshIdentity()
    {
        IdentityFiles.Write(_files.EnvironmentFile, IdentityFiles.Login(Id, "t", FarAhead));
        IdentityFiles.Write(_files.LegacyFile, IdentityFiles.Login(Id, "t", FarAhead));
        Start();
        // Kept for comparison, as `Saves` gives another service after the reset.
        var before = Saves;

        Rig.Host!.Reset();

        Assert.False(Directory.Exists(Path.Combine(_files.Folder, "online")));
        Assert.NotSame(before, Saves);
        Assert.Equal(0, Saves.Step);
    }

    [Fact]
    public void TheFileIsGzipAndTwoSavesOfOneLoginDifferYetReadBackAlike()
    {
        var login = IdentityFiles.Login(Id, "tok", new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        string first = Path.Combine(_files.Folder, "a.olf");
        string second = Path.Combine(_files.Folder, "b.olf");

        IdentityFiles.Write(first, login);
        IdentityFiles.Write(second, login);

        byte[] bytes = File.ReadAllBytes(first);
        Assert.Equal([0x1F, 0x8B], bytes[..2]);
        // Equal logins must not give equal files, yet both must read back to the same values.
        Assert.NotEqual(bytes, File.ReadAllBytes(second));
        foreach (string path in new[] { first, second })
        {
            var read = IdentityFiles.Read(path)!;
            Assert.Equal((Id, "tok", login.expirationTime), (read.profileId, read.token, read.expirationTime));
        }
        using var gunzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        var plain = new MemoryStream();
        gunzip.CopyTo(plain);
        // After the first 16 bytes the uncompressed content must be made of whole 16-byte blocks:
        // a length of 176 leaves 160, which is ten blocks.
        Assert.Equal(0, (plain.Length - 16) % 16);
    }
}
