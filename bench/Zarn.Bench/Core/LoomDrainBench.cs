/*
 * Times queueing 1,000 actions and running them on the calling thread by four routes: Loom's plain
 * queue, Loom's delayed queue, a locked list and a ConcurrentQueue. All four share one delegate
 * that increments a counter, so the differences come from the queues and not from the work. Setup
 * creates the engine before it reads Loom.Current, which it expects to be non-null by then.
 */
using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using Framework.Core;
using Vexel;

namespace Zarn.Bench.Core;

/// <summary>Queue 1,000 actions and drain them on the main thread.</summary>
[MemoryDiagnoser]
public class LoomDrainBench
{
    private const int Actions = 1000;
    private readonly ConcurrentQueue<Action> _concurrent = new();
    private readonly List<Action> _list = new();
    private readonly Action _action;
    private int _counter;
    private Vexel.Engine _engine = null!;
    private Loom _loom = null!;

    public LoomDrainBench()
    {
        // Created once because the lambda captures this; building it inside the loops would add an
        // allocation per action to the memory figures.
        _action = () => _counter++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        _loom = Loom.Current!;
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void LoomQueueAndDrain()
    {
        for (int i = 0; i < Actions; i++) Loom.QueueOnMainThread(_action);
        _loom.Drain(1f);
    }

    /// <summary>The delayed pass: every item already due, so the whole list is taken out each step.</summary>
    [Benchmark]
    public void LoomDelayedQueueAndDrain()
    {
        for (int i = 0; i < Actions; i++) Loom.QueueOnMainThread(_action, -1f);
        _loom.Drain(1f);
    }

    [Benchmark(Baseline = true)]
    public void LockedListQueueAndDrain()
    {
        for (int i = 0; i < Actions; i++)
        {
            lock (_list) { _list.Add(_action); }
        }
        Action[] batch;
        // Copying and clearing under the lock lets the actions run outside it, so one that queued
        // more work would not alter the list being walked.
        lock (_list)
        {
            batch = _list.ToArray();
            _list.Clear();
        }
        foreach (var action in batch) action();
    }

    [Benchmark]
    public void ConcurrentQueueDrain()
    {
        for (int i = 0; i < Actions; i++) _concurrent.Enqueue(_action);
        while (_concurrent.TryDequeue(out var action)) action();
    }
}
