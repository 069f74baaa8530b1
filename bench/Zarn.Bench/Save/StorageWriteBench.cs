using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Framework.Save;
using Zarn.Game;

namespace Zarn.Bench.Save;

/// <summary>
/// One save of a player record of about 300 KB of JSON: the storage's whole path (serialise, envelope, UTF-16,
/// AES-256-CBC, temporary file flushed to disk, atomic replace, old file copied into the backup ring) beside
/// System.Text.Json and AES of the same record written with one plain file write. The variant without the disk
/// flush shows what the flush itself costs on the machine at hand.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StorageWriteBench
{
    private const int Cards = 4000;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-bench-" + Guid.NewGuid().ToString("N"));
    private FileStorage<User> _storage = null!;
    private User _user = null!;
    private Aes _aes = null!;
    private string _plainPath = null!;

    [GlobalSetup]
    public void Setup()
    {
        var manager = BenchSaves.StartManager(_folder);
        _storage = new FileStorage<User>("Player", "Player.dat", true);
        manager.AddStorage(_storage);
        _storage.Initialize();
        _storage.LoadSync();
        _storage.Enable();
        _user = BenchSaves.PlayerRecord(Cards, videos: 400);
        _user.Storage = "Player";
        _aes = Aes.Create();
        _aes.Key = RandomNumberGenerator.GetBytes(32);
        _plainPath = Path.Combine(_folder, "plain.dat");
        Console.WriteLine("// record JSON: " + SavedForm.Serialize(new List<User> { _user }).Length + " characters");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SaveManager.Release();
        _aes.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int SystemTextJsonAndAes()
    {
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(new List<User> { _user }, SavedForm.Options);
        byte[] vector = RandomNumberGenerator.GetBytes(16);
        byte[] cipher = _aes.EncryptCbc(json, vector);
        File.WriteAllBytes(_plainPath, cipher);
        return cipher.Length;
    }

    [Benchmark]
    public bool StorageSave()
    {
        _user.trophies++;
        _storage.Save(false);
        return _storage.IsDirty;
    }

    [Benchmark]
    public bool StorageSaveWithoutDiskFlush()
    {
        var files = SaveManager.Instance.Files;
        SaveManager.Instance.Files = NoFlush.Instance;
        _user.trophies++;
        _storage.Save(false);
        SaveManager.Instance.Files = files;
        return _storage.IsDirty;
    }

    /// <summary>The real file system, except that a write is not flushed to the disk.</summary>
    private sealed class NoFlush : ISaveFileSystem
    {
        public static readonly NoFlush Instance = new();

        private readonly SaveFileSystem _real = SaveFileSystem.Instance;

        public bool Exists(string path) => _real.Exists(path);

        public byte[] ReadAllBytes(string path) => _real.ReadAllBytes(path);

        public void WriteAndFlush(string path, ReadOnlySpan<byte> bytes)
        {
            using var stream = File.Create(path);
            stream.Write(bytes);
        }

        public void WriteAndFlush(string path, Action<Stream> fill)
        {
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 4096);
            fill(stream);
        }

        public void Replace(string source, string destination) => _real.Replace(source, destination);

        public void Copy(string source, string destination, bool overwrite) =>
            _real.Copy(source, destination, overwrite);

        public void Delete(string path) => _real.Delete(path);

        public DateTime GetLastWriteTime(string path) => _real.GetLastWriteTime(path);

        public void CreateDirectory(string path) => _real.CreateDirectory(path);

        public IEnumerable<string> GetFiles(string folder) => _real.GetFiles(folder);
    }
}
