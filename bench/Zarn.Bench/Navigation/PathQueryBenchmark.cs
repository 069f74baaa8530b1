using BenchmarkDotNet.Attributes;
using Vexel;

namespace Zarn.Bench.Navigation;

/// <summary>
/// A path query across the first arena's grid (corner to corner, around the covers and objectives), beside a
/// textbook A* over the same grid with a priority queue and dictionaries. Target: at most half its time and
/// nothing allocated per query once warm.
/// </summary>
[MemoryDiagnoser]
public class PathQueryBenchmark
{
    private static readonly Vector3 From = new(-18f, 0f, -20f);
    private static readonly Vector3 To = new(18f, 0f, 20f);
    private Vexel.Engine _engine = null!;
    private NavPathfinder _finder = null!;
    private NavGrid _grid = null!;
    private readonly NavMeshPath _path = new();

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        Zarn.Battle.Content.ArenaBuilder.Build();
        _grid = NavMesh.data!;
        _finder = new NavPathfinder(_grid);
        _finder.FindPath(From, To, 15, _path);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public int Grid() => _finder.FindPath(From, To, 15, _path) ? _path.corners.Count : 0;

    [Benchmark(Baseline = true)]
    public int Textbook() => TextbookAStar.Find(_grid, From, To, 15);
}
