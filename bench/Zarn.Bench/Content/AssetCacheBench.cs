using BenchmarkDotNet.Attributes;
using Framework.AssetManagement;
using Framework.Core;
using Vexel;

namespace Zarn.Bench.Content;

/// <summary>
/// Cached asset reads: a cache hit through <see cref="AssetManager.TryGetAsset"/>, a synchronous request served
/// from the cache (a whole pooled batch), and a plain dictionary read as the floor.
/// </summary>
[MemoryDiagnoser]
public class AssetCacheBench
{
    private const string Id = "Texts/a.txt";
    private readonly Dictionary<string, object> _plain = new(StringComparer.Ordinal);
    private string _folder = null!;
    private Vexel.Engine _engine = null!;
    private AssetManager _manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "zarn-bench-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_folder, "content", "Texts"));
        File.WriteAllText(Path.Combine(_folder, "content", Id), "alpha");
        _engine = new Vexel.Engine();
        Log.Enabled = false;
        AssetManager.Configure(Path.Combine(_folder, "content"), Path.Combine(_folder, "persistent"));
        _manager = AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        _plain[Id] = _manager.GetAsset(Id, true)!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public object? DictionaryRead() => _plain.GetValueOrDefault(Id);

    [Benchmark]
    public object? TryGetAssetHit() => _manager.TryGetAsset(Id, true);

    /// <summary>Each call adds a reference; released again so the count stays bounded.</summary>
    [Benchmark]
    public object? CachedGetAsset()
    {
        object? data = _manager.GetAsset(Id, true);
        _manager.Release(Id);
        return data;
    }
}
