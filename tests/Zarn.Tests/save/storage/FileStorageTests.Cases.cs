/*
 * Pins which file a storage loads and which ring slot a save rotates into, as a table of named
 * rows that feeds a theory. Rows mostly plant files through TestEncoder and read them back by
 * decrypting them directly, so the storage's reader and writer are not checked only against each
 * other. The trophies number is each file's tag: the value loaded tells which file it came from.
 * Write times and save counters are set by hand, because both take part in choosing the newest
 * backup.
 */
using System.Text;

namespace Zarn.Tests.save.storage;

public sealed partial class FileStorageTests
{
    /// <summary>
    /// Also the key name given to TestEncoder, for the main file and for its backups alike.
    /// </summary>
    private const string File0 = "Player.dat";

    /// <summary>Each case: what the folder holds before the storage opens, and what must hold afterwards.</summary>
    private static readonly Dictionary<string, FileCase> Table = new()
    {
        ["first start: nothing on disk, nothing written until a save"] = (_ => { }, (w, s) =>
        {
            Assert.Empty(s.Data);
            Assert.False(File.Exists(w.PathOf(File0)));
            w.Save(s, 1);
            Assert.Equal(1, Trophies(w, w.PathOf(File0)));
        }),
        ["the ring fills 0 to 4 and wraps to 0"] = (_ => { }, (w, s) =>
        {
            for (int k = 1; k <= 7; k++) w.Save(s, k);
            Assert.Equal(7, Trophies(w, w.PathOf(File0)));
            // Save k moves state k - 1 into slot (k - 2) mod 5. States 1 to 5 fill slots 0 to 4,
            // then save 7 moves state 6 into slot 0 over state 1, which gives 6, 2, 3, 4, 5.
            Assert.Equal(new[] { 6, 2, 3, 4, 5 }, Enumerable.Range(0, 5).Select(i => Trophies(w, w.Backup(i))));
            // The backup the ring drops is written over as the new file: no rename lands on an existing file.
            Assert.Empty(w.Files.ReplacedFiles);
            Assert.Empty(Directory.GetFiles(w.SaveFolder, "*.tmp"));
        }),
        ["a short save written over the long backup the ring drops holds only its own bytes"] = (_ => { }, (w, s) =>
        {
            // The name is set after save 0 has been written, so state 0 is still short and state 1
            // is the first long one.
            w.Save(s, 0).Name = new string('x', 5000);
            // Six saves are needed: they leave state 1 in slot 1, and save 7 then drops that slot,
            // a long file. One save fewer would drop the short state 0 and prove nothing.
            for (int k = 1; k <= 6; k++) w.Save(s, k);
            s.Data[0].Name = "short";
            w.Save(s, 7);
            // A tail left over from the 5000-character name would push the length past 1000.
            Assert.InRange(new FileInfo(w.PathOf(File0)).Length, 1, 1000);
            var reopened = w.Reopen();
            Assert.Equal((7, "short"), (reopened.Data[0].Trophies, reopened.Data[0].Name));
            // No restore was reported, so the state came from the main file and not from a backup.
            Assert.Empty(w.Reports("Restored"));
        }),
        ["after a restart the ring goes on after the newest backup"] = (w =>
        {
            Write(w, File0, 3);
            Write(w, "_backup_0_" + File0, 1, minute: 1);
            // Slot 1 has the later time, so the next rotation goes to slot 2.
            Write(w, "_backup_1_" + File0, 2, minute: 2);
        }, (w, s) =>
        {
            Assert.Equal(3, s.Data[0].Trophies);
            w.Save(s, 4);
            // The old main file, 3, lands in slot 2, and slot 0 is left alone.
            Assert.Equal(3, Trophies(w, w.Backup(2)));
            Assert.Equal(1, Trophies(w, w.Backup(0)));
        }),
        ["a damaged main loads the newest backup, then the older ones around the ring"] = (w =>
        {
            Damage(w, File0);
            Write(w, "_backup_0_" + File0, 10, minute: 1);
            Write(w, "_backup_1_" + File0, 11, minute: 2);
            // This slot has the latest time but does not decode, so the search steps back from 2
            // to 1 and finds 11.
            Damage(w, "_backup_2_" + File0, minute: 3);
            Write(w, "_backup_3_" + File0, 13, minute: 0);
            Write(w, "_backup_4_" + File0, 14, minute: 0);
        }, (w, s) =>
        {
            Assert.Equal(11, s.Data[0].Trophies);
            Assert.Single(w.Reports("Restored Success"), r => r.Contains("_backup_1_Player"));
        }),
        ["a missing backup 2 hides backups 3 and 4 from the newest search"] = (w =>
        {
            Damage(w, File0);
            Write(w, "_backup_0_" + File0, 10, minute: 1);
            Write(w, "_backup_1_" + File0, 11, minute: 2);
            // Minute 9 is the latest time of all, but without counters the search by time stops at
            // the gap in slot 2, so slot 1 wins.
            Write(w, "_backup_3_" + File0, 13, minute: 9);
            Write(w, "_backup_4_" + File0, 14, minute: 8);
        }, (w, s) => Assert.Equal(11, s.Data[0].Trophies)),
        ["without backup 0 the fallback tries 4, 3, 2, 1, 0"] = (w =>
        {
            Damage(w, File0);
            Write(w, "_backup_3_" + File0, 13, minute: 9);
            // Slot 4 is the older of the two yet is loaded: with slot 0 missing, times are not
            // compared and the slots are tried from 4 downwards.
            Write(w, "_backup_4_" + File0, 14, minute: 1);
        }, (w, s) => Assert.Equal(14, s.Data[0].Trophies)),
        ["a backup replaces the main only once it decodes, and the damaged main moves aside"] = (w =>
        {
            Damage(w, File0);
            Write(w, "_backup_0_" + File0, 10, minute: 1);
        }, (w, s) =>
        {
            Assert.Equal(10, s.Data[0].Trophies);
            // The backup is copied, not moved: it stays in its slot while the same bytes become
            // the main file.
            Assert.Equal(File.ReadAllBytes(w.Backup(0)), File.ReadAllBytes(w.PathOf(File0)));
            Assert.Equal(DamagedBytes, File.ReadAllBytes(w.PathOf("_damaged_0_" + File0)));
        }),
        ["an empty Content is an empty list and a successful load"] = (w =>
        {
            File.WriteAllBytes(w.PathOf(File0), TestEncoder.Encrypt(TestEncoder.Envelope(""), File0));
            // This backup is bait: loading 10 would mean that the empty content was taken for a
            // failure.
            Write(w, "_backup_0_" + File0, 10, minute: 1);
        }, (w, s) =>
        {
            Assert.Empty(s.Data);
            Assert.Empty(w.Reports("Restored Success"));
        }),
        ["a lower-case digest fails the check"] = (w =>
        {
            string content = Content(5);
            // The digest is right except for its case, so only a case-sensitive comparison turns
            // it down.
            string envelope = TestEncoder.Envelope(content, TestEncoder.Digest(content).ToLowerInvariant());
            File.WriteAllBytes(w.PathOf(File0), TestEncoder.Encrypt(envelope, File0));
            Write(w, "_backup_0_" + File0, 10, minute: 1);
        }, (w, s) =>
        {
            Assert.Equal(10, s.Data[0].Trophies);
            Assert.Single(w.Reports("ReadSaveInfo Hash failed"));
        }),
        ["a digest of other bytes fails the check, and its report gives both digests"] = (w =>
        {
            string content = Content(5);
            string envelope = TestEncoder.Envelope(content, TestEncoder.Digest(Content(6)));
            File.WriteAllBytes(w.PathOf(File0), TestEncoder.Encrypt(envelope, File0));
            Write(w, "_backup_0_" + File0, 10, minute: 1);
        }, (w, s) =>
        {
            Assert.Equal(10, s.Data[0].Trophies);
            // "waiting" is the digest worked out from the content, "reading" the one that stood in
            // the envelope.
            Assert.Contains("waiting " + TestEncoder.Digest(Content(5)) + " reading " + TestEncoder.Digest(Content(6)),
                Assert.Single(w.Reports("ReadSaveInfo Hash failed")));
        }),
        ["no ContentVersion, or one before Content, passes"] = (w =>
        {
            string bare = "{\"Content\":\"[{\\\"Trophies\\\":5}]\"}";
            File.WriteAllBytes(w.PathOf(File0), TestEncoder.Encrypt(bare, File0));
            // "00" is not this content's digest, yet 6 loads: a version that stands before Content
            // is not checked against it.
            string early = "{\"ContentVersion\":\"00\",\"Content\":\"[{\\\"Trophies\\\":6}]\"}";
            File.WriteAllBytes(w.PathOf("Other.dat"), TestEncoder.Encrypt(early, "Other.dat"));
        }, (w, s) =>
        {
            Assert.Equal(5, s.Data[0].Trophies);
            Assert.Equal(6, w.Open("Other.dat", name: "O").Data[0].Trophies);
        }),
        // A large content's digest is checked while its list is read.
        ["a large content loads, and with a wrong digest only the digest's failure is told"] = (w =>
        {
            // The content has two faults, no list and a wrong digest. Only the digest may be
            // reported, and the backup must then be tried.
            string unlisted = Large("", 5);
            File.WriteAllBytes(w.PathOf(File0),
                TestEncoder.Encrypt(TestEncoder.Envelope(unlisted, TestEncoder.Digest(unlisted + " ")), File0));
            Write(w, "_backup_0_" + File0, 10, minute: 1);
            File.WriteAllBytes(w.PathOf("Other.dat"),
                TestEncoder.Encrypt(TestEncoder.Envelope(Large("[", 6)), "Other.dat"));
        }, (w, s) =>
        {
            Assert.Equal(10, s.Data[0].Trophies);
            Assert.Single(w.Reports("ReadSaveInfo Hash failed"));
            Assert.Empty(w.Reports("ReadData Exception"));
            Assert.Equal(6, w.Open("Other.dat", name: "O").Data[0].Trophies);
        }),
        ["a large content that is no list is told once, and no backup replaces it"] = (w =>
        {
            File.WriteAllBytes(w.PathOf(File0), TestEncoder.Encrypt(TestEncoder.Envelope(Large("", 5)), File0));
            // The backup without a slot number must stay unused: the digest of the main file is
            // right, so its envelope counts as read.
            Write(w, "_backup_" + File0, 20);
        }, (w, s) =>
        {
            Assert.Empty(s.Data);
            Assert.Single(w.Reports("ReadData Exception"));
            Assert.Empty(w.Reports("ReadSaveInfo Hash failed"));
        }),
        ["a plain UTF-8 envelope, with or without a byte-order mark, loads into a protected storage"] = (w =>
        {
            File.WriteAllText(w.PathOf(File0), TestEncoder.Envelope(Content(5)), new UTF8Encoding(false));
            File.WriteAllText(w.PathOf("Other.dat"), TestEncoder.Envelope(Content(6)), new UTF8Encoding(true));
        }, (w, s) =>
        {
            Assert.Equal(5, s.Data[0].Trophies);
            Assert.Equal(6, w.Open("Other.dat", name: "O").Data[0].Trophies);
        }),
        ["the legacy backup serves only when no envelope was read"] = (w =>
        {
            Write(w, "_backup_" + File0, 20);
            // The envelope decodes and only its list fails, so Data stays empty and the 21 in the
            // legacy backup is not loaded.
            string unlisted = "{\"Trophies\":1}";
            File.WriteAllBytes(w.PathOf("Other.dat"),
                TestEncoder.Encrypt(TestEncoder.Envelope(unlisted), "Other.dat"));
            Write(w, "_backup_Other.dat", 21);
        }, (w, s) =>
        {
            // There is no main file and no numbered backup here, so the legacy backup is all that
            // is left.
            Assert.Equal(20, s.Data[0].Trophies);
            Assert.Empty(w.Open("Other.dat", name: "O").Data);
            Assert.Single(w.Reports("ReadData Exception"));
        }),
        ["a file written with the second complement loads after the first fails"] = new FileCase(
            w => File.WriteAllBytes(w.PathOf(File0),
                TestEncoder.Encrypt(TestEncoder.Envelope(Content(8)), File0, complement: "xyz")),
            (w, s) => Assert.Equal(8, s.Data[0].Trophies),
            ["abc", "xyz"]),
        ["without a complement a protected storage never writes"] = new FileCase(_ => { }, (w, s) =>
        {
            // The empty list of complements leaves the storage nothing to encrypt with, so both
            // saves must end in a report and not in a file.
            w.Save(s, 1);
            w.Save(s, 2);
            Assert.False(File.Exists(w.PathOf(File0)));
            Assert.Equal(2, w.Reports("WriteData NullPointer").Count(r => r.Contains("_cryptography")));
            Assert.Contains(w.Console.Lines, l => l.Message.StartsWith("Please provide at least one encryption"));
        }, []),
        ["the backup restored is the one with the highest counter, whatever the write times say"] = (w =>
        {
            Damage(w, File0);
            Write(w, "_backup_0_" + File0, 7, minute: 1, counter: 7);
            // By time slot 1 would win, minute 9 against 1; by counter slot 0 does, 7 against 3.
            Write(w, "_backup_1_" + File0, 3, minute: 9, counter: 3);
        }, (w, s) =>
        {
            Assert.Equal(7, s.Data[0].Trophies);
            Assert.Equal(File.ReadAllBytes(w.Backup(0)), File.ReadAllBytes(w.PathOf(File0)));
        }),
        ["a counted backup behind a missing number still takes part"] = (w =>
        {
            Damage(w, File0);
            Write(w, "_backup_0_" + File0, 4, minute: 5, counter: 4);
            // Slots 1 and 2 are missing. A search by time would stop there, but counter 6 beats 4
            // across the gap.
            Write(w, "_backup_3_" + File0, 6, minute: 1, counter: 6);
        }, (w, s) => Assert.Equal(6, s.Data[0].Trophies)),
        ["uncounted backups, from before counters, come after every counted one"] = (w =>
        {
            Damage(w, File0);
            Write(w, "_backup_0_" + File0, 10, minute: 9);
            // Any counter beats none, so 2 is loaded although slot 0 is eight minutes newer.
            Write(w, "_backup_1_" + File0, 2, minute: 1, counter: 2);
        }, (w, s) => Assert.Equal(2, s.Data[0].Trophies)),
        ["a counted main file goes on in the ring after its own slot, whatever the write times say"] = (w =>
        {
            // Counter 8 goes into slot (8 - 1) mod 5 = 2 when it is rotated out.
            Write(w, File0, 8, counter: 8);
            // Slot 3 has the latest time, so going by time the rotation would hit slot 4; the
            // counter must send it to slot 2.
            for (int i = 0; i < 5; i++) Write(w, $"_backup_{i}_{File0}", 20 + i, minute: i == 3 ? 9 : 1, counter: i);
        }, (w, s) =>
        {
            w.Save(s, 9);
            Assert.Equal(8, Trophies(w, w.Backup(2)));
            Assert.Equal(23, Trophies(w, w.Backup(3)));
            // The new file goes on from the counter read in the main file: 8 + 1 = 9.
            Assert.Contains("\"SaveCounter\":9", TestEncoder.Decrypt(File.ReadAllBytes(w.PathOf(File0)), File0));
        }),
        ["a clock moved back never puts an older backup first"] = (_ => { }, (w, s) =>
        {
            // Leaves 4 in the main file and 1, 2, 3 in slots 0, 1, 2.
            for (int k = 1; k <= 4; k++) w.Save(s, k);
            // The later a backup was written, the earlier its time reads.
            for (int i = 0; i < 3; i++) File.SetLastWriteTime(w.Backup(i), new DateTime(2026, 1, 1, 12, 9 - i, 0));
            File.WriteAllBytes(w.PathOf(File0), DamagedBytes);

            // Slot 2 now reads 12:07, the earliest of the three, but it has the highest counter of
            // the backups.
            Assert.Equal(3, w.Reopen().Data[0].Trophies);
        }),
        ["Delete removes the main file only, and the next load brings back the newest backup"] = (_ => { },
            (w, s) =>
            {
                w.Save(s, 1);
                // The second save is what puts state 1 into the ring; after the delete, that is
                // all there is to load.
                w.Save(s, 2);
                s.Delete();
                Assert.False(File.Exists(w.PathOf(File0)));
                Assert.Equal(1, w.Reopen().Data[0].Trophies);
            }),
    };

    /// <summary>
    /// Only the names go to the theory, so a row is found again by its key. Names must be unique:
    /// the table is filled through its indexer, so a repeated name would silently replace the
    /// earlier row.
    /// </summary>
    public static TheoryData<string> Cases => new(Table.Keys);

    /// <summary>One row: the folder before, the checks after, and the complements when not the default one.</summary>
    private sealed record FileCase(
        Action<FileWorld> Arrange,
        Action<FileWorld, Storage> Check,
        IReadOnlyList<string>? Complements = null)
    {
        /// <summary>
        /// Lets a row be written as a bare pair of lambdas. A row with its own complements has to
        /// call the constructor, since the pair leaves them null.
        /// </summary>
        public static implicit operator FileCase((Action<FileWorld> Arrange, Action<FileWorld, Storage> Check) row) =>
            new(row.Arrange, row.Check);
    }

    /// <summary>
    /// Neither JSON nor encrypted text. Damaged files share these bytes, so a file that was moved
    /// aside can be recognised by its content.
    /// </summary>
    private static byte[] DamagedBytes => Encoding.ASCII.GetBytes("not a save file at all, just bytes");

    /// <summary>
    /// A list with one player, because a storage's content must be a list even for a single model.
    /// </summary>
    private static string Content(int trophies) => "[{\"Trophies\":" + trophies + "}]";

    // A player with a long name, in a list when opened with "[", else alone.
    private static string Large(string open, int trophies) =>
        open + "{\"Trophies\":" + trophies + ",\"Name\":\"" + new string('n', 100_000) + "\"}" +
        (open.Length > 0 ? "]" : "");

    /// <summary>
    /// Plants a readable save. The key name is what follows the last underscore:
    /// "_backup_0_Player.dat" gives "Player.dat", and a name without one gives -1 + 1 = 0, so the
    /// whole name. A main file with an underscore in its own name would get the wrong key. A null
    /// counter makes the file an uncounted one.
    /// </summary>
    private static void Write(FileWorld world, string file, int trophies, int minute = 0, long? counter = null)
    {
        // Backups use the key of the main file's name: they are copies of it.
        string keyFile = file[(file.LastIndexOf('_') + 1)..];
        string path = world.PathOf(file);
        string envelope = TestEncoder.Envelope(Content(trophies), counter: counter);
        File.WriteAllBytes(path, TestEncoder.Encrypt(envelope, keyFile));
        // Set after the write, which would otherwise stamp the current time. The minute is what
        // orders uncounted backups.
        File.SetLastWriteTime(path, new DateTime(2026, 1, 1, 12, minute, 0));
    }

    private static void Damage(FileWorld world, string file, int minute = 0)
    {
        File.WriteAllBytes(world.PathOf(file), DamagedBytes);
        File.SetLastWriteTime(world.PathOf(file), new DateTime(2026, 1, 1, 12, minute, 0));
    }

    /// <summary>
    /// Reads a file without any storage, always with the main file's key, so it serves only that
    /// file and its backups. An empty list makes it throw.
    /// </summary>
    private static int Trophies(FileWorld world, string path)
    {
        string envelope = TestEncoder.Decrypt(File.ReadAllBytes(path), File0);
        var info = System.Text.Json.JsonDocument.Parse(envelope).RootElement;
        // Content is JSON held as a string inside the envelope's JSON, so it has to be unescaped
        // here and parsed a second time.
        string content = info.GetProperty("Content").GetString()!;
        return System.Text.Json.JsonDocument.Parse(content).RootElement[0].GetProperty("Trophies").GetInt32();
    }
}
