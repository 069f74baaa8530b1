/*
 * Fills a list with Size ints, overwrites each slot and drains it from the end, where removal
 * shifts no elements, once on the framework's list and once on the library's. Both end empty, so
 * the next call starts from the same state.
 */
using System.Collections.ObjectModel;
using BenchmarkDotNet.Attributes;
using Framework.Core;

namespace Zarn.Bench.Collections;

/// <summary>Adds, replacements and removals with one subscriber, as a saved model's collections see them.</summary>
[MemoryDiagnoser]
public class ObservableListBench
{
    private ObservableList<int> _list = null!;
    private ObservableCollection<int> _collection = null!;
    /// <summary>
    /// Both handlers add to this and nothing resets it, so the returned value is a running total.
    /// </summary>
    private int _seen;

    [Params(64)]
    public int Size { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _list = new ObservableList<int>(Size);
        _list.CollectionChanged += (_, _) => _seen++;
        _collection = new ObservableCollection<int>();
        _collection.CollectionChanged += (_, _) => _seen++;
    }

    [Benchmark(Baseline = true)]
    public int LibraryCollection()
    {
        for (int i = 0; i < Size; i++) _collection.Add(i);
        for (int i = 0; i < Size; i++) _collection[i] = -i;
        while (_collection.Count > 0) _collection.RemoveAt(_collection.Count - 1);
        return _seen;
    }

    [Benchmark]
    public int FrameworkList()
    {
        for (int i = 0; i < Size; i++) _list.Add(i);
        // Slot 0 is rewritten with its own value, 0; the others change, as 5 to -5.
        for (int i = 0; i < Size; i++) _list[i] = -i;
        while (_list.Count > 0) _list.RemoveAt(_list.Count - 1);
        return _seen;
    }
}
