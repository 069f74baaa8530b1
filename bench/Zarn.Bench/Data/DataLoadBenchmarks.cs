using BenchmarkDotNet.Attributes;
using Framework.AssetManagement;
using QuorData;

namespace Zarn.Bench.Data;

/// <summary>
/// The start-up load of a content set: find and register the managers, read every data file in one batch,
/// decode, adopt and index. The "Records/s" column divides the records handled per call by the mean.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(RecordsPerSecondColumn.Config))]
public class DataLoadBenchmarks
{
    private static readonly DataManagerRegistry Registry = DataManagerRegistry.FromTypes(
        typeof(BenchUnitManager), typeof(BenchChestManager), typeof(BenchSoundManager));

    private string _root = string.Empty;
    private List<BenchUnit> _held = new();
    private List<BenchUnit> _replacement = new();

    [Params(1_000, 10_000)]
    public int RecordsPerFile { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "zarn-bench-data-" + Guid.NewGuid().ToString("N"));
        BenchContent.Write(_root, RecordsPerFile);
        _held = Enumerable.Range(0, RecordsPerFile).Select(i => new BenchUnit { ID = "u" + i }).ToList();
        _replacement = Enumerable.Range(0, RecordsPerFile).Select(i => new BenchUnit { ID = "u" + i }).ToList();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_root, true);

    /// <summary>Records handled by one call of either benchmark, for the records-per-second column.</summary>
    public static int RecordsPerCall(string benchmark, int recordsPerFile) =>
        benchmark == nameof(LoadContentSet) ? recordsPerFile * BenchContent.Files.Length : recordsPerFile * 2;

    [Benchmark]
    public int LoadContentSet()
    {
        var broker = new GameDataBroker();
        broker.Assets = new StreamingDataAssetSource(broker.GetSerializedTypeByFile, BenchContent.Decode, _root);
        GameDataBrokerLoader.Initialize(broker, Registry);
        return broker.GetManager<BenchUnitManager>()!.Count;
    }

    /// <summary>A second file replacing every record by ID, each in its remembered slot.</summary>
    [Benchmark]
    public int MergeReplacingEveryRecord()
    {
        var manager = new BenchUnitManager();
        manager.UpdateData(new List<BenchUnit>(_held));
        manager.UpdateData(_replacement);
        return manager.Count;
    }
}
