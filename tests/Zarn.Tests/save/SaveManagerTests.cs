/*
 * Exercises the save manager on files in a FileWorld, whose clock and file failures the tests
 * control. The start-up tests replace StorageTypes and run the initialise task, which builds
 * storages from the attributes on the nested models below; most others open storages through the
 * world. Written files are checked by decrypting them and parsing an envelope whose Content is
 * itself JSON text. Local saving is off after start-up, so those tests turn it on before they
 * expect a file.
 */
using System.Security.Cryptography;
using System.Text;
using Framework.Core;
using Framework.Save;
using Zarn.Tests.save.storage;

namespace Zarn.Tests.save;

/// <summary>The manager's start-up task, tick, pause and quit saves, failure throttle and lookups.</summary>
public sealed class SaveManagerTests : IDisposable
{
    private readonly FileWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void StartUpMakesTheStorageTableFromTheDeclarationsKeepingTheFirstOfADuplicateName()
    {
        // Set before the task starts, because the task builds the table from it. The order counts:
        // TwinA comes before TwinB, so "Twin" must end up with first.dat.
        _world.Manager.StorageTypes = () => [typeof(Declared), typeof(EveryFrame), typeof(TwinA), typeof(TwinB)];
        var task = SaveManager.GetInitializeTask(null);

        task.Start();

        var manager = _world.Manager;
        Assert.True(task.IsFinished);
        Assert.Equal("Saves", task.Name);
        // Four declared types, less the second twin, plus the manager's own SaveConfig make four
        // storages.
        Assert.Equal(["SaveConfig", "Declared", "Quick", "Twin"], manager.Storages.Select(s => s.Name));
        Assert.Equal("first.dat", manager.GetStorage("Twin")!.Filename);
        Assert.Equal(0.1f, Assert.IsType<ClockTimer>(manager.GetStorage("Declared")!.Timer).Interval);
        // The declaration gives 0.01 and no unit, which ends as a timer counting frames with an
        // interval of 0, not as a clock timer.
        Assert.Equal(0, Assert.IsType<FrameTimer>(manager.GetStorage("Quick")!.Timer).FrameInterval);
        Assert.Null(manager.GetStorage("SaveConfig")!.Timer);
        Assert.All(manager.Storages, s => Assert.True(s.CanSave && s.Protect && !s.IsDirty));
        Assert.True(Guid.TryParse(manager.Id, out _));
        // The length pins the hyphenated form, 32 digits and 4 hyphens, since TryParse accepts
        // other forms too.
        Assert.Equal(36, manager.Id!.Length);
        Assert.False(manager.CanSaveLocally);
        Assert.True(Directory.Exists(manager.SavePath));
    }

    [Fact]
    public void ChangesAfterStartUpWaitForLocalSavingAndTheConfigurationIsNeverWritten()
    {
        _world.Manager.StorageTypes = () => [typeof(EveryFrame)];
        SaveManager.GetInitializeTask(null).Start();
        var manager = _world.Manager;
        var model = new EveryFrame { Storage = "Quick" };
        model.Value = 3;

        // The model has an unsaved change here, so the missing file shows that the tick holds back
        // while local saving is off.
        manager.Update();
        Assert.False(File.Exists(_world.PathOf("Quick.dat")));

        manager.CanSaveLocally = true;
        manager.Update();
        // The tick and the full save have both had their chance to write SaveConfig.dat before its
        // absence is checked.
        manager.SaveAll();

        Assert.True(File.Exists(_world.PathOf("Quick.dat")));
        Assert.False(manager.GetStorage("Quick")!.IsDirty);
        Assert.False(File.Exists(_world.PathOf("SaveConfig.dat")));
    }

    [Fact]
    public void ANewIdReencryptsTheProtectedFilesUnderItAsTheSalt()
    {
        _world.Manager.StorageTypes = () => [typeof(EveryFrame)];
        SaveManager.GetInitializeTask(null).Start();
        _world.Manager.CanSaveLocally = true;
        new EveryFrame { Storage = "Quick" }.Value = 4;
        _world.Manager.SaveAll();
        byte[] before = File.ReadAllBytes(_world.PathOf("Quick.dat"));

        // Assigning the id is what rewrites the file; no save is called afterwards.
        _world.Manager.Id = "fresh-salt";

        byte[] after = File.ReadAllBytes(_world.PathOf("Quick.dat"));
        using var aes = Aes.Create();
        // The key is derived here by hand, with the new id as the salt, 16 iterations of SHA-1 and
        // 32 bytes of output. A change to the derivation therefore fails this test instead of
        // passing unnoticed.
        aes.Key = Rfc2898DeriveBytes.Pbkdf2("Quick.databc"u8, "fresh-salt"u8, 16, HashAlgorithmName.SHA1, 32);
        // The first byte is skipped, the next 16 are the initialisation vector and the cipher text
        // starts at 17. The plain text is UTF-16.
        string envelope = Encoding.Unicode.GetString(aes.DecryptCbc(after.AsSpan(17), after.AsSpan(1, 16)));
        Assert.NotEqual(before, after);
        string content = System.Text.Json.JsonDocument.Parse(envelope).RootElement.GetProperty("Content").GetString()!;
        Assert.Contains("\"Value\":4", content);
    }

    [Fact]
    public void PauseWritesOnlyDirtyStoragesAndResumeWritesNothing()
    {
        var dirty = _world.Open("A.dat", name: "A");
        var clean = _world.Open("B.dat", name: "B");
        var player = _world.Save(dirty, 1);
        _world.Save(clean, 1);
        byte[] cleanBytes = File.ReadAllBytes(_world.PathOf("B.dat"));
        // Both storages were just written, so this change makes A the only dirty one.
        player.Trophies = 2;

        _world.Manager.OnPause(true);
        byte[] dirtyBytes = File.ReadAllBytes(_world.PathOf("A.dat"));
        // Changed between pause and resume, so that a write on resume would show in A's bytes. The
        // 3 stays pending until OnQuit writes it.
        player.Trophies = 3;
        _world.Manager.OnPause(false);

        Assert.Equal(2, TestEncoderTrophies("A.dat", dirtyBytes));
        Assert.Equal(cleanBytes, File.ReadAllBytes(_world.PathOf("B.dat")));
        Assert.Equal(dirtyBytes, File.ReadAllBytes(_world.PathOf("A.dat")));
        Assert.True(dirty.IsDirty);
        _world.Manager.OnQuit();
        Assert.Equal(3, TestEncoderTrophies("A.dat", File.ReadAllBytes(_world.PathOf("A.dat"))));
    }

    /// <summary>
    /// The limit is inclusive: a second failure 299 seconds after the first is silent, one after
    /// 300 seconds is notified again.
    /// </summary>
    [Theory]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    public void WriteFailuresOfOneKindAreNotifiedAtMostOncePer300Seconds(int secondsApart, int expected)
    {
        var unauthorised = new List<Exception>();
        var outOfMemory = new List<Exception>();
        SaveManager.OnUnauthorizedException = unauthorised.Add;
        SaveManager.OnOutOfMemoryException = outOfMemory.Add;
        var storage = _world.Open();
        // Makes the storage's writes fail at the replace step with the exception given below, so
        // each Save ends in a failure of the same kind.
        _world.Files.Kill = KillPoint.AtTheReplace;
        _world.Files.Failure = static () => new UnauthorizedAccessException("read-only");

        _world.Save(storage, 1);
        // Another kind of failure falls halfway, 149 or 150 seconds in. If the kinds shared one
        // window, it would restart the wait and silence the second notice at 300. The remainder is
        // computed by subtraction so that an odd total stays exact: 149 + 150 = 299.
        _world.Clock.Now = _world.Clock.Now.AddSeconds(secondsApart / 2);
        SaveManager.CheckException(new OutOfMemoryException());
        // This kind has no handler here and must appear in neither list.
        SaveManager.CheckException(new IOException("other kinds are only reported"));
        _world.Clock.Now = _world.Clock.Now.AddSeconds(secondsApart - secondsApart / 2);
        _world.Save(storage, 2);

        Assert.Equal(expected, unauthorised.Count);
        Assert.IsType<UnauthorizedAccessException>(unauthorised[0]);
        Assert.Single(outOfMemory);
    }

    [Fact]
    public void LookupsAnswerNullForWhatIsNotThere()
    {
        var storage = _world.Open();
        var manager = _world.Manager;

        Assert.Null(manager.GetStorage((string?)null));
        Assert.Null(manager.GetStorage(""));
        Assert.Null(manager.GetStorage("Nope"));
        // A storage named P exists but holds Player, so asking for it with another model type
        // gives null instead of a mismatched storage.
        Assert.Null(manager.GetStorage<EveryFrame>("P"));
        Assert.Same(storage, manager.GetStorage<Player>("P"));
        Assert.Same(storage, manager.GetStorage(typeof(Player)));
        Assert.Null(manager.GetStorage((Type?)null));
        Assert.Same(storage, manager.GetStorageByFilename("Player.dat"));
        Assert.Null(manager.GetStorageByFilename(""));
        Assert.Equal("name", Assert.Throws<ArgumentNullException>(
            () => manager.AddStorage<Player>("", "x.dat", true, false, null, 0f)).ParamName);
        Assert.Equal("file", Assert.Throws<ArgumentNullException>(
            () => manager.AddStorage<Player>("x", "", true, false, null, 0f)).ParamName);
    }

    [Fact]
    public void SaveFileContentsAreReadByNameWithOrWithoutTheExtension()
    {
        _world.Save(_world.Open(), 7);

        // The answer is keyed by the names as asked, so both spellings of one file appear, and a
        // missing file keeps its key with a null value.
        var contents = _world.Manager.GetSaveFilesContent(["Player", "Player.dat", "Missing"]);

        Assert.Equal(contents["Player"], contents["Player.dat"]);
        Assert.Contains("\"Trophies\":7", contents["Player"]);
        Assert.Null(contents["Missing"]);
        Assert.True(_world.Manager.GetLastLocalSaveDate() > DateTime.MinValue);
    }

    /// <summary>
    /// Reads the first item's Trophies from encrypted bytes. It parses twice because the envelope's
    /// Content is a string that holds the JSON array of items. The file name is needed for the
    /// decryption.
    /// </summary>
    private static int TestEncoderTrophies(string file, byte[] bytes)
    {
        string envelope = TestEncoder.Decrypt(bytes, file);
        string content = System.Text.Json.JsonDocument.Parse(envelope).RootElement.GetProperty("Content").GetString()!;
        return System.Text.Json.JsonDocument.Parse(content).RootElement[0].GetProperty("Trophies").GetInt32();
    }

    [Storage("Declared", "Declared.dat", SaveFrequency = SaveFrequency.Seconds, Frequency = 0.1f)]
    public sealed class Declared : SaveObject;

    [Storage("Quick", "Quick.dat", Frequency = 0.01f)]
    public sealed class EveryFrame : SaveObject
    {
        /// <summary>
        /// Stored under the property's own name, which is the key the re-encryption test looks for
        /// in the saved text.
        /// </summary>
        public int Value
        {
            get => GetProperty<int>(nameof(Value));
            set => SetProperty(nameof(Value), value);
        }
    }

    [Storage("Twin", "first.dat")]
    public sealed class TwinA : SaveObject;

    /// <summary>
    /// Differs from TwinA only in its file name, which is how the start-up test tells which twin
    /// was kept.
    /// </summary>
    [Storage("Twin", "second.dat")]
    public sealed class TwinB : SaveObject;
}
