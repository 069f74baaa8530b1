/*
 * Runs the same operations on the real pool and on the model, with both working on the same game
 * objects. Act picks an operation by a roll from 0 to 99, a helper applies it to both sides, and
 * Compare checks the list, capacity, candidates and look-ups. _clones collects objects handed out
 * by or given to the pool, so that later operations can pick among those still alive. A model
 * entry's Real field links it to the pool's own entry.
 */
using Framework.Pool;
using Vexel;
using Manager = Framework.Pool.GameObjectClonePoolManager;
using Random = System.Random;

namespace Zarn.Tests.core.clonepool;

/// <summary>
/// A seeded random mix of takes, gives-back, batches, trims, outside edits of the list, destroyed clones and
/// clones moved by hand, checked step by step against <see cref="ClonePoolModel"/>.
/// </summary>
public sealed class ClonePoolRandomMixTests : IDisposable
{
    private const string PoolId = "Mix";
    private readonly Engine _engine = new();
    private readonly GameObject[] _templates = { new("Arrow"), new("Bolt"), new("Rock") };
    private readonly Transform _user = new GameObject("User").transform;
    private readonly List<GameObject> _clones = new();
    /// <summary>
    /// Entries that EditFromOutside took off both lists, kept so that a later edit can put the same
    /// ones back.
    /// </summary>
    private readonly List<ClonePoolModel.Entry> _offList = new();
    private readonly GameObjectPool _pool;
    private readonly ClonePoolModel _model;

    public ClonePoolRandomMixTests()
    {
        // GetPool must come first: Manager.Instance is null until the manager is first used, and
        // the next line needs its container.
        _pool = Manager.GetPool(PoolId, 4);
        _model = new ClonePoolModel(Manager.Instance!.poolablesContainer, 4);
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void EveryStepMatchesTheModel(int seed)
    {
        var random = new Random(seed);
        for (int step = 0; step < 400; step++)
        {
            // One to three operations run before a comparison, so some states are passed through
            // without being checked.
            int operations = random.Next(1, 4);
            for (int i = 0; i < operations; i++) Act(random);
            Compare(step);
        }
    }

    private void Act(Random random)
    {
        // The band widths are percentages: a take has 30, a clear has 1, and rolls from 90 up do
        // nothing.
        int roll = random.Next(100);
        if (roll < 30) Take(random);
        else if (roll < 50) Recycle(Pick(random));
        else if (roll < 54) Recycle(new GameObject("Stray"));
        else if (roll < 60) Batch(random);
        else if (roll < 74) EditFromOutside(random, roll);
        else if (roll < 79) Destroy(Pick(random));
        else if (roll < 85) Pick(random)?.transform.SetParent(roll < 82 ? _user : Manager.Instance!.poolablesContainer);
        else if (roll < 89) _engine.Step(0.02f);
        else if (roll < 90) Clear();
    }

    private void Take(Random random)
    {
        var template = _templates[random.Next(_templates.Length)];
        // The model is asked before the pool acts, while the objects are still parked as the pool
        // will find them.
        GameObject? expected = _model.Take(template.GetHashCode());
        var clone = Manager.Clone(template, PoolId, 4);
        if (expected != null) Assert.Same(expected, clone);
        else Added(clone, template.GetHashCode());
        // The new clone may still be parked, so it is passed to Trim, which must not delete it.
        _model.Trim(clone);
        // About one take in four leaves the clone parked, so a later take can return the same
        // object.
        if (random.Next(4) > 0) clone.transform.SetParent(_user, true);
    }

    private void Batch(Random random)
    {
        var template = _templates[random.Next(_templates.Length)];
        int count = random.Next(2, 5);
        var found = _model.BatchFound(template.GetHashCode(), count);
        var batch = Manager.CloneBatch(template, PoolId, count, 4);
        int made = count - found.Count;
        // New clones come first in a batch: with count 4 and one found, the first 3 are new and
        // the last is the found one.
        Assert.Equal(found, batch.Skip(made));
        // AddFirst inserts at the front, so going backwards leaves batch[0] first in the model's
        // list.
        for (int i = made - 1; i >= 0; i--) Added(batch[i], template.GetHashCode());
        // A batch raises the capacity instead of trimming: 6 entries with a capacity of 4 make it
        // 6.
        if (_model.List.Count > _model.Capacity) _model.Capacity = _model.List.Count;
    }

    private void Added(GameObject clone, int key)
    {
        Assert.DoesNotContain(clone, _clones);
        _clones.Add(clone);
        _model.AddFirst(clone, key, _model.IsParked(clone)).Real = _pool.EntryOf(clone);
    }

    private void Recycle(GameObject? obj)
    {
        if (obj == null) return;
        // This must be read before the model recycles, because that call adds an entry for an
        // untracked object.
        bool tracked = _model.TrackedEntryOf(obj) != null;
        bool kept = _model.Recycle(obj);
        Manager.Recycle(obj, PoolId, 4);
        if (!tracked && kept) _model.List[0].Real = _pool.EntryOf(obj);
        if (!_clones.Contains(obj)) _clones.Add(obj);
    }

    private void EditFromOutside(Random random, int roll)
    {
        var list = _pool.poolables;
        int count = list.Count;
        if (roll < 64 && count > 0)
        {
            int index = random.Next(count);
            Assert.Same(_model.List[index].Real, list[index]);
            _offList.Add(_model.List[index]);
            list.RemoveAt(index);
            _model.List.RemoveAt(index);
        }
        else if (roll < 67)
        {
            list.Reverse();
            _model.List.Reverse();
        }
        else if (roll < 70 && count > 1)
        {
            int a = random.Next(count), b = random.Next(count);
            (list[a], list[b]) = (list[b], list[a]);
            (_model.List[a], _model.List[b]) = (_model.List[b], _model.List[a]);
        }
        else if (_offList.Count > 0)
        {
            var entry = _offList[random.Next(_offList.Count)];
            _offList.Remove(entry);
            // The upper bound is exclusive, so count + 1 also allows insertion at the end.
            int index = random.Next(count + 1);
            list.Insert(index, entry.Real!);
            _model.List.Insert(index, entry);
        }
    }

    private void Destroy(GameObject? clone)
    {
        if (clone != null) EngineObject.DestroyImmediate(clone);
    }

    private void Clear()
    {
        _model.Clear();
        Manager.ClearPool(PoolId);
    }

    private GameObject? Pick(Random random)
    {
        var alive = _clones.Where(c => c).ToList();
        return alive.Count == 0 ? null : alive[random.Next(alive.Count)];
    }

    private void Compare(int step)
    {
        var listed = _pool.poolables;
        Assert.True(_model.List.Select(e => e.Target).SequenceEqual(listed.Select(e => e.target)), $"step {step}");
        Assert.Equal(_model.List.Select(e => e.Guid), listed.Select(e => e.guid));
        Assert.Equal(_model.Capacity, _pool.capacity);
        // Known includes entries that are off the list, so their candidate flags are checked too.
        foreach (var entry in _model.Known) Assert.Equal(entry.Candidate, entry.Real!.IsParkedCandidate);
        foreach (var clone in _clones.Where(c => c))
            Assert.Equal(_model.TrackedEntryOf(clone) != null, _pool.Contains(clone));
    }
}
