using System.Reflection;
using BenchmarkDotNet.Attributes;
using Framework.Save;
using Zarn.Game;

namespace Zarn.Bench.Save;

/// <summary>
/// The player record saved and loaded back through the save system (its "Player" storage as the game declares
/// it: the compiled saved form, the envelope, AES, the atomic write with its flush and the backup ring, then a
/// load with its digest check), beside a plain write, flush and read of as many bytes as the storage's file holds.
/// <see cref="SaveSystemLoad"/> alone shows what a load allocates against the file's size, which setup prints.
/// Run with the short job: <c>--filter *SaveRoundTripBench* --job short</c>.
/// </summary>
[MemoryDiagnoser]
public class SaveRoundTripBench
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-bench-" + Guid.NewGuid().ToString("N"));
    private FileStorage<User> _storage = null!;
    private byte[] _raw = [];
    private string _rawPath = null!;

    /// <summary>Cards beyond a new player's twelve.</summary>
    [Params(0, 4000)]
    public int Cards { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var manager = BenchSaves.StartManager(_folder);
        var declaration = typeof(User).GetCustomAttribute<StorageAttribute>()!;
        _storage = (FileStorage<User>)manager.CreateStorage(declaration.Name, declaration.File, typeof(User), true);
        _storage.Form = SavedForm.Compiled(declaration.Contract!);
        _storage.Initialize();
        _storage.LoadSync();
        _storage.Enable();
        BenchSaves.PlayerRecord(Cards).Storage = _storage.Name;
        _storage.Save(false);
        _raw = File.ReadAllBytes(_storage.FullPath);
        _rawPath = Path.Combine(_folder, "raw.dat");
        Console.WriteLine($"// {Cards} cards: the storage's file holds {_raw.Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SaveManager.Release();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int RawFileRoundTrip()
    {
        SaveFileSystem.Instance.WriteAndFlush(_rawPath, _raw);
        return File.ReadAllBytes(_rawPath).Length;
    }

    [Benchmark]
    public int SaveSystemRoundTrip()
    {
        _storage.Data[0].trophies++;
        _storage.Save(false);
        _storage.LoadSync();
        return _storage.Data[0].trophies;
    }

    [Benchmark]
    public int SaveSystemLoad()
    {
        _storage.LoadSync();
        return _storage.Data.Count;
    }
}
