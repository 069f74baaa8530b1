/*
 * Covers the achievements manager from its file to its reports to a platform. Load optionally
 * writes a file and initializes the manager from it; the tests then complete achievements and look
 * at the entries, the Unlocked events, the log and the saved bytes. For the platform cases,
 * EnableAchievement gets a ScriptedPlatform that answers inside the call, so the merge and the
 * reports are finished when it returns. ReadIndependently decodes the file with the protobuf
 * reader alone, so the layout isn't checked only by the class that wrote it. A test's file lives
 * in its own temporary folder, removed in Dispose.
 */
using Framework.SocialManagement;
using Google.Protobuf;
using QuorData;

namespace Zarn.Tests.platform;

/// <summary>
/// The achievements manager without a platform (the game's case) and with a scripted one, over a real
/// "achievements.dat" in a folder of the test's own.
/// </summary>
public sealed class AchievementsManagerTests : IDisposable
{
    // Two entries written by hand from the field layout: ("a", 100 %, not reported) and ("b", 40 %, reported).
    private static readonly byte[] TwoAchievements =
    [
        0x0A, 0x0E, 0x0A, 0x01, 0x61, 0x11, 0, 0, 0, 0, 0, 0, 0x59, 0x40, 0x18, 0x00,
        0x0A, 0x0E, 0x0A, 0x01, 0x62, 0x11, 0, 0, 0, 0, 0, 0, 0x44, 0x40, 0x18, 0x01,
    ];

    /// <summary>
    /// Field initializers run before the constructor body, so the game host exists when the manager
    /// is first asked for there.
    /// </summary>
    private readonly GameHost _game = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-ach-" + Guid.NewGuid().ToString("N"));
    private readonly List<AchievementEventArgs> _unlocked = new();

    public AchievementsManagerTests()
    {
        Directory.CreateDirectory(_folder);
        Manager.Unlocked += (_, args) => _unlocked.Add(args);
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Looked up at each use instead of being kept in a field, since the instance belongs to the
    /// current game world.
    /// </summary>
    private static AchievementsManager Manager => AchievementsManager.Instance;

    private string FilePath => Path.Combine(_folder, AchievementsSource.FileName);

    private IEnumerable<string> Lines => _game.Console.Lines.Select(l => l.Message);

    /// <summary>
    /// Null writes nothing, so the manager starts without a file, while an empty array creates an
    /// empty file. The tests use both.
    /// </summary>
    private void Load(byte[]? file = null)
    {
        if (file != null) File.WriteAllBytes(FilePath, file);
        Manager.Initialize(new AchievementsSource(FilePath));
    }

    [Fact]
    public void ANewCompletionUnlocksOnceAndIsSavedAsNotReported()
    {
        Load();
        Manager.CompleteAchievement("and5");
        // The first completion saved this file. With it gone, a file found later could only come
        // from the second completion.
        File.Delete(FilePath);

        Manager.CompleteAchievement("and5");

        // The first completion raises the event with Reported false, as there is no platform to
        // report to; the second raises nothing.
        var args = Assert.Single(_unlocked);
        Assert.Equal(("and5", true, false), (args.Id, args.Unlocked, args.Reported));
        Assert.False(File.Exists(FilePath), "a second completion saves nothing");
        Assert.Single(Lines, l => l.Contains("CompleteAchievement(and5): already completed"));
    }

    [Theory]
    [InlineData(250d, 100d, true)]
    [InlineData(40d, 40d, false)]
    [InlineData(-5d, 0d, false)]
    public void ProgressIsClampedAndOnlyCompletionUnlocks(double progress, double stored, bool unlocks)
    {
        Load();

        Manager.CompleteAchievement("and5", progress);

        Assert.Equal(stored, Manager.GetAchievement("and5")!.PercentCompleted);
        // 250 is stored as 100 and unlocks, 40 is stored as given and -5 becomes 0. The event
        // depends on the clamped value.
        Assert.Equal(unlocks, _unlocked.Count == 1);
        Assert.True(File.Exists(FilePath), "every accepted report saves");
    }

    [Fact]
    public void AskingAboutAnUnknownIdAddsAZeroEntryTheNextSaveWrites()
    {
        Load();

        // The question has a side effect: an id that is not known yet gets an entry at zero
        // percent.
        Assert.False(Manager.IsAchievementCompleted("and9"));
        Manager.SaveAchievements();

        // Read back through a new source, so the entry must have come from the file and not from
        // the manager's memory.
        var saved = Assert.Single(new AchievementsSource(FilePath).ReadAchievements()!);
        Assert.Equal(("and9", 0d), (saved.Id, saved.PercentCompleted));
    }

    [Fact]
    public void TheFileHoldsTheHandWrittenLayoutAndAnIndependentReaderAgrees()
    {
        new AchievementsSource(FilePath).WriteAchievements(
        [
            new Achievement { Id = "a", PercentCompleted = 100d },
            new Achievement { Id = "b", PercentCompleted = 40d, Reported = true },
        ]);

        byte[] bytes = File.ReadAllBytes(FilePath);
        // Comparing bytes protects files that already exist: a changed field number or type would
        // fail here even if reading and writing still agreed with each other.
        Assert.Equal(TwoAchievements, bytes);
        Assert.Equal([("a", 100d, false), ("b", 40d, true)], ReadIndependently(bytes));
        var read = new AchievementsSource(FilePath).ReadAchievements()!;
        Assert.Equal([("a", 100d, false), ("b", 40d, true)], read.Select(a => (a.Id!, a.PercentCompleted, a.Reported)));
    }

    [Fact]
    public void ALaterEntryOfTheSameIdWinsAndNothingKeptLeavesTheEntriesAlone()
    {
        // Builds two entries with the same id. The first 16 bytes are the entry for "a" at 100
        // percent; the second entry takes the id byte of "a" and, from index 21 on, the rest of
        // the entry for "b", which is 40 percent and reported.
        byte[] twice = [.. TwoAchievements[..16], .. TwoAchievements[..4], 0x61, .. TwoAchievements[21..]];
        Load(twice);
        // One entry is left and it holds 40, so the later one wins although its progress is lower.
        Assert.Equal(40d, Assert.Single(Manager.InProgress).Value.PercentCompleted);

        // An empty file here and a missing one on the next line: both count as nothing kept and
        // leave the entries loaded before in place.
        Load([]);
        Manager.Initialize(new AchievementsSource(Path.Combine(_folder, "none.dat")));

        Assert.Equal("a", Assert.Single(Manager.InProgress).Key);
    }

    [Fact]
    public void ADamagedFileIsSetAsideAndTheStartIsEmpty()
    {
        Load([0x0A, 0x7F, 0x0A, 0x01]);

        Assert.Empty(Manager.InProgress);
        Assert.False(File.Exists(FilePath));
        // The damaged bytes are moved unchanged to a file with the suffix, so they stay available
        // and the normal name is free for the next save.
        Assert.Equal([0x0A, 0x7F, 0x0A, 0x01], File.ReadAllBytes(FilePath + AchievementsSource.DamagedSuffix));
        Assert.Single(_game.Console.Lines, l => l.Message.Contains("Could not read achievements.dat"));
        // Shows that the manager still works after the failed read and can write a readable file
        // again.
        Manager.CompleteAchievement("and5");
        Assert.Equal("and5", Assert.Single(new AchievementsSource(FilePath).ReadAchievements()!).Id);
    }

    [Theory]
    [InlineData(60d, 60d, false)]
    [InlineData(40d, 40d, true)]
    public void TheMergeKeepsTheLocalEntryOnlyWhenItIsFurtherOn(double local, double expected, bool platformWins)
    {
        Load();
        Manager.CompleteAchievement("and5", local);
        var platform = new ScriptedPlatform(new Handle("and5", 40d));

        Manager.EnableAchievement(platform);

        Achievement kept = Manager.GetAchievement("and5")!;
        Assert.Equal(expected, kept.PercentCompleted);
        // With 60 against 40 the local entry stays; with 40 on both sides the platform's handle is
        // taken, so a tie goes to the platform.
        Assert.Equal(platformWins, ReferenceEquals(kept.SocialAchievement, platform.Loaded[0]));
        Assert.NotNull(kept.SocialAchievement);
        // Where the local entry wins, it has a handle other than the loaded one, which must carry
        // the id and the local 60 percent for the next report.
        Assert.Equal(("and5", expected), (kept.SocialAchievement.id, kept.SocialAchievement.percentCompleted));
    }

    [Fact]
    public void AfterTheListsArriveUndescribedIdsGoAndRefusedReportsAreSyncedAgain()
    {
        Load();
        Manager.CompleteAchievement("old", 10d);
        // The platform knows only "and5", so "old" has no description, and it refuses each report
        // for now.
        var platform = new ScriptedPlatform(new Handle("and5", 20d)) { Accepts = false };
        Manager.EnableAchievement(platform);
        // An entry without a description is dropped once the descriptions arrive, even though it
        // had local progress.
        Assert.False(Manager.InProgress.ContainsKey("old"));
        // A refused report leaves the entry marked as not reported, which is how the next sync
        // finds it.
        Assert.False(Manager.GetAchievement("and5")!.Reported);

        platform.Accepts = true;
        Manager.ReportPendingAchievement();
        // With descriptions loaded, an id that is not among them is refused with a log line and
        // gets no entry. Without a platform the same call would have added one.
        Manager.CompleteAchievement("unknown");

        Assert.True(Manager.GetAchievement("and5")!.Reported);
        Assert.Null(Manager.GetAchievement("unknown"));
        Assert.Contains(Lines, l => l.Contains("unknown is not a valid achievements"));
        // 20 percent is no completion and the unknown id was refused, so no unlock is expected
        // from either.
        Assert.Empty(_unlocked);
    }

    [Fact]
    public void TheAchievementRulesReportToTheManagerOfTheirWorld()
    {
        var rules = new AchievementDataManager();

        Assert.Same(Manager, rules.Service);
        Assert.NotEqual(Vexel.RuntimePlatform.Android, rules.Service!.platform);
    }

    private static IEnumerable<(string, double, bool)> ReadIndependently(byte[] bytes)
    {
        var input = new CodedInputStream(bytes);
        // ReadTag returns 0 at the end of the input, which ends the loop. As an iterator, the
        // method runs only while its result is enumerated.
        while (input.ReadTag() is var tag && tag != 0)
        {
            Assert.Equal(1, WireFormat.GetTagFieldNumber(tag));
            // Each entry is a length-prefixed message and gets a reader of its own, so its fields
            // can't run into the next entry.
            var entry = new CodedInputStream(input.ReadBytes().ToByteArray());
            (string id, double percent, bool reported) = ("", -1d, false);
            // A field missing from the entry keeps its starting value, and the -1 for the
            // percentage would then stand out in the comparison.
            while (entry.ReadTag() is var field && field != 0)
            {
                switch (WireFormat.GetTagFieldNumber(field))
                {
                    case 1: id = entry.ReadString(); break;
                    case 2: percent = entry.ReadDouble(); break;
                    default: reported = entry.ReadBool(); break;
                }
            }
            yield return (id, percent, reported);
        }
    }

    private sealed class Handle(string? id, double percent) : ISocialAchievement
    {
        /// <summary>
        /// A function and not a plain value, so that the answer is worked out at the moment of each
        /// report.
        /// </summary>
        public Func<bool> Accepts { get; set; } = static () => true;

        public string? id { get; set; } = id;

        public double percentCompleted { get; set; } = percent;

        public void ReportProgress(Action<bool> callback) => callback(Accepts());
    }

    private sealed class Description(string id) : ISocialAchievementDescription
    {
        public string? id { get; } = id;
    }

    // Answers at once: the given achievements of the player, and a description for each of them.
    private sealed class ScriptedPlatform(params Handle[] loaded) : ISocialAchievementPlatform
    {
        public Handle[] Loaded { get; } = loaded;

        public bool Accepts { get; set; } = true;

        /// <summary>
        /// On the right side of the initializer, Accepts is the platform's own switch, not the new
        /// handle's property. The handle therefore follows later changes of that switch.
        /// </summary>
        public ISocialAchievement CreateAchievement() => new Handle(null, 0d) { Accepts = () => Accepts };

        public void LoadAchievements(Action<IReadOnlyList<ISocialAchievement>?> callback)
        {
            // Ties the loaded handles to the platform's switch as well, so a test can turn refusal
            // into acceptance after loading.
            foreach (Handle handle in Loaded) handle.Accepts = () => Accepts;
            callback(Loaded);
        }

        /// <summary>
        /// Describes just the loaded ids, which makes any other id invalid for the manager.
        /// </summary>
        public void LoadAchievementDescriptions(Action<IReadOnlyList<ISocialAchievementDescription>?> callback) =>
            callback(Loaded.Select(h => (ISocialAchievementDescription)new Description(h.id!)).ToList());
    }
}
