/*
 * Times a save of a filled timeline cache through its file storage against serialising the same
 * entries as plain records. Setup registers and enables the storage, fills the cache from Entries,
 * copies what the cache kept into the records and checks the total before anything is timed. The
 * benchmarks then share that cache, storage and memory stream. StorageSaveWithoutDiskFlush swaps
 * the save manager's file system for NoFlush around its save.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using BenchmarkDotNet.Attributes;
using Framework.Core;
using Framework.Save;
using Online;
using Zarn.Bench.Save;
using Zarn.Social;

namespace Zarn.Bench.Social;

/// <summary>
/// One save of the timeline cache holding 10,000 entries (8,000 news posts of 200 friends, 2,000 comments under
/// 100 posts, each a real message payload): the storage's whole path as the game declares it (serialise, envelope,
/// AES-256-CBC, temporary file flushed to disk, atomic replace, backup ring) beside System.Text.Json writing the
/// same entries to a memory stream through a source-generated context. The variant without the disk flush shows
/// what the flush costs on the machine at hand; the file's size is printed at set-up.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TimelineCacheSaveBench
{
    /// <summary>
    /// Setup's check multiplies these four (200 × 40 + 100 × 20 = 10,000), so it follows a change
    /// here; the figures in the class summary do not.
    /// </summary>
    private const int Friends = 200;
    private const int PostsPerFriend = 40;
    private const int CommentedPosts = 100;
    private const int CommentsPerPost = 20;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-bench-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryStream _memory = new();
    private FileStorage<CustomCacheManager> _storage = null!;
    private CustomCacheManager _cache = null!;
    private Dictionary<string, List<PlainEntry>> _plain = null!;
    private Vexel.Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        SaveManager manager = BenchSaves.StartManager(_folder);
        // Name, file and contract come from the attribute on the cache class, so a change to that
        // declaration reaches the benchmark without an edit here.
        var declaration = (StorageAttribute)Attribute.GetCustomAttribute(typeof(CustomCacheManager),
            typeof(StorageAttribute))!;
        _storage = new FileStorage<CustomCacheManager>(declaration.Name, declaration.File, protect: true)
        {
            Form = SavedForm.Compiled(declaration.Contract!),
        };
        manager.AddStorage(_storage);
        _storage.Initialize();
        _storage.LoadSync();
        _storage.Enable();
        _cache = new CustomCacheManager { Storage = declaration.Name };
        _cache.Initialize();
        foreach (JournalEntry entry in Entries()) _cache.CacheMessage(entry);
        // Copied from the cache rather than from Entries, so both sides write what the cache kept;
        // ToList runs here, which keeps reading payloadAsString out of the baseline's time.
        _plain = _cache.allTimeLineEventCaches!.ToDictionary(static c => c.Key,
            static c => c.Value.Select(static e => new PlainEntry(e.ID, e.payloadAsString, e.date)).ToList());
        // A dropped or duplicated entry would change the amount of work being timed, so set-up
        // stops on any other total.
        if (_plain.Sum(static c => c.Value.Count) != Friends * PostsPerFriend + CommentedPosts * CommentsPerPost)
        {
            throw new InvalidOperationException("The cache does not hold every entry");
        }

        // A save has to come first: FileInfo.Length throws when the file does not exist.
        StorageSave();
        string file = Path.Combine(SaveManager.SaveDirectory, declaration.File);
        Console.WriteLine("// cache file: " + new FileInfo(file).Length + " bytes; the same entries as plain JSON: "
            + SystemTextJsonToMemory() + " bytes");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SaveManager.Release();
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public long SystemTextJsonToMemory()
    {
        // SetLength(0) also moves the position back to the start but keeps the capacity, so the
        // returned length is that of one serialisation.
        _memory.SetLength(0);
        JsonSerializer.Serialize(_memory, _plain, PlainJson.Default.DictionaryStringListPlainEntry);
        return _memory.Length;
    }

    [Benchmark]
    public bool StorageSave()
    {
        // The date moves on by a second, so no save carries the same data as the one before.
        _cache.lastNewsRefreshDate = _cache.lastNewsRefreshDate.AddSeconds(1);
        _storage.Save(false);
        return _storage.IsDirty;
    }

    /// <summary>The storage's own JSON of the cache, alone: what the save form costs before envelope and cipher.
    /// </summary>
    [Benchmark]
    public long SaveFormToMemory()
    {
        _memory.SetLength(0);
        // Uses the same Form that set-up gave the storage, with the cache as the only item of a
        // list.
        JsonSerializer.Serialize(_memory, new List<CustomCacheManager> { _cache }, _storage.Form);
        return _memory.Length;
    }

    [Benchmark]
    public bool StorageSaveWithoutDiskFlush()
    {
        // The real file system is kept aside and put back after the save, so later saves through
        // this manager flush again. The swap and the wrapper's allocation are part of what is
        // measured.
        ISaveFileSystem files = SaveManager.Instance.Files;
        SaveManager.Instance.Files = new NoFlush(files);
        _cache.lastNewsRefreshDate = _cache.lastNewsRefreshDate.AddSeconds(1);
        _storage.Save(false);
        SaveManager.Instance.Files = files;
        return _storage.IsDirty;
    }

    /// <summary>
    /// Yields posts, then comments, a minute apart, because n runs on through both loops. Friend
    /// 3's post 5 has n = 3 × 40 + 5 = 125 and is dated 02:05 on the first day; the first comment
    /// has n = 8,000.
    /// </summary>
    private static IEnumerable<JournalEntry> Entries()
    {
        var start = new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc);
        int n = 0;
        for (int friend = 0; friend < Friends; friend++)
        {
            for (int post = 0; post < PostsPerFriend; post++)
            {
                yield return Entry("friend-" + friend + "_news", "post-" + friend + "-" + post, start.AddMinutes(n++),
                    ChatMessageType.NEWS_FEED_MESSAGE, "Just won my " + post + "th battle in the arena, who wants a duel?");
            }
        }
        for (int post = 0; post < CommentedPosts; post++)
        {
            for (int comment = 0; comment < CommentsPerPost; comment++)
            {
                yield return Entry("post-" + post + "_comment", "comment-" + post + "-" + comment,
                    start.AddMinutes(n++), ChatMessageType.NEWS_FEED_COMMENT, "Nice one! " + comment);
            }
        }
    }

    /// <summary>
    /// The player's name comes from the journal's length: friend-0_news has 13 characters and gives
    /// "Player 13", which other friends share.
    /// </summary>
    private static JournalEntry Entry(string journal, string id, DateTime time, ChatMessageType type, string text)
    {
        // String hashes differ from process to process, but x8 pads them to eight digits, so the
        // payload's length stays the same between runs.
        var message = new ChatMessageModel
        {
            userName = "Player " + journal.Length, profileID = "8f0c2d4e-1a3b-4c5d-9e7f-" + id.GetHashCode().ToString("x8"),
            message = text, pictureURL = "UI/Portraits/Rifle", lg = "EN", type = type,
            variables = new Dictionary<string, object?> { ["bgColor"] = "1E2A38", ["txtColor"] = "FFFFFF" },
        };
        return new JournalEntry
        {
            JournalId = journal, EntryId = id, Kind = "news", Time = time, Payload = TimelinePayload.Write(message),
        };
    }

    /// <summary>The real file system, except that a write is not flushed to the disk.</summary>
    private sealed class NoFlush(ISaveFileSystem real) : ISaveFileSystem
    {
        public bool Exists(string path) => real.Exists(path);

        public byte[] ReadAllBytes(string path) => real.ReadAllBytes(path);

        public void WriteAndFlush(string path, ReadOnlySpan<byte> bytes)
        {
            using FileStream stream = File.Create(path);
            stream.Write(bytes);
        }

        public void WriteAndFlush(string path, Action<Stream> fill)
        {
            // The buffer gathers small writes from fill; disposing the stream hands the rest to
            // the operating system without forcing it to disk.
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 4096);
            fill(stream);
        }

        public void Replace(string source, string destination) => real.Replace(source, destination);

        public void Copy(string source, string destination, bool overwrite) => real.Copy(source, destination, overwrite);

        public void Delete(string path) => real.Delete(path);

        public DateTime GetLastWriteTime(string path) => real.GetLastWriteTime(path);

        public void CreateDirectory(string path) => real.CreateDirectory(path);

        public IEnumerable<string> GetFiles(string folder) => real.GetFiles(folder);
    }
}

/// <summary>One cached entry as a plain record: the reference's data.</summary>
public sealed record PlainEntry(string? ID, string? payloadAsString, DateTime date);

[JsonSerializable(typeof(Dictionary<string, List<PlainEntry>>))]
internal sealed partial class PlainJson : JsonSerializerContext;
