/*
 * Takes Batch payloads from a pool, then gives them all back, once per pool; both pools are set up
 * with the same reset of Value.
 */
using BenchmarkDotNet.Attributes;
using Framework.Core;
using Microsoft.Extensions.ObjectPool;

namespace Zarn.Bench.Collections;

/// <summary>Steady-state get and return of a batch of objects: the framework pool beside the library pool.</summary>
[MemoryDiagnoser]
public class PoolBench
{
    private Pool<Payload> _pool = null!;
    private DefaultObjectPool<Payload> _libraryPool = null!;
    /// <summary>
    /// Holds the whole batch out at once: with Batch at 16, sixteen objects leave before the first
    /// returns.
    /// </summary>
    private Payload[] _held = null!;

    [Params(1, 16)]
    public int Batch { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _pool = new Pool<Payload>(() => new Payload(), Batch) { onItemDispose = p => p.Value = 0 };
        // Retaining up to Batch objects covers a full batch, so after the first call Get no longer
        // needs Create.
        _libraryPool = new DefaultObjectPool<Payload>(new PayloadPolicy(), Batch);
        _held = new Payload[Batch];
    }

    [Benchmark(Baseline = true)]
    public int LibraryPool()
    {
        for (int i = 0; i < Batch; i++) _held[i] = _libraryPool.Get();
        for (int i = 0; i < Batch; i++) _libraryPool.Return(_held[i]);
        return Batch;
    }

    [Benchmark]
    public int FrameworkPool()
    {
        for (int i = 0; i < Batch; i++) _held[i] = _pool.Get()!;
        for (int i = 0; i < Batch; i++) _pool.Dispose(_held[i]);
        return Batch;
    }

    public sealed class Payload
    {
        public int Value;
    }

    private sealed class PayloadPolicy : PooledObjectPolicy<Payload>
    {
        public override Payload Create() => new();

        public override bool Return(Payload obj)
        {
            obj.Value = 0;
            // True lets the pool keep the object; on false it would be dropped and made anew
            // later.
            return true;
        }
    }
}
