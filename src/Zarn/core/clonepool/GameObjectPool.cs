using System.Runtime.InteropServices;
using Vexel;

namespace Framework.Pool;

/// <summary>
/// A named pool of clones, parked or in use. Index 0 of <see cref="poolables"/> is the most recently created,
/// reused or newly recycled entry, so trimming from the end drops the least recently used first. Entries are
/// added, moved and removed through the pool's own operations, which keep its look-ups in step with the list.
/// </summary>
public sealed class GameObjectPool
{
    public string name;
    public int capacity;
    private readonly RecencyOrder _order = new();

    // Entries by clone and parked candidates by template: a take or a recycle finds its entry without a scan.
    // Keyed by instance id: an int key hashes and compares without a call through the comparer.
    private readonly Dictionary<int, GameObjectPoolable> _tracked = new();
    private readonly Dictionary<int, ParkedClones> _parked = new();
    private long _lastStamp;
    private int _lastParkedKey;
    private ParkedClones? _lastParked;
    // The slot in the order of the entry found last: a hint only, as whatever sits beside it is checked in full.
    private int _lastFoundSlot = -1;

    public GameObjectPool(string name, int capacity)
    {
        this.name = name;
        this.capacity = capacity;
    }

    /// <summary>
    /// Every entry, most recently used first. Brought up to date when read: read it again after a pool
    /// operation instead of keeping it. Changes made to it (or a list set here) hold from the next operation.
    /// </summary>
    public List<GameObjectPoolable> poolables
    {
        get => _order.List;
        set => _order.List = value;
    }

    /// <summary>The entry count, without bringing the list up to date.</summary>
    internal int Count => _order.Count;

    internal GameObjectPoolable? First => _order.First;

    internal GameObjectPoolable? Last => _order.Last;

    /// <summary>Whether some entry's target is that object.</summary>
    public bool Contains(GameObject obj) => EntryOf(obj) != null;

    // Clones mostly come back in the order they went out, or in its reverse, and a give-back leaves its entry in
    // place, so the entry sought is usually a neighbour of the one found last.
    internal GameObjectPoolable? EntryOf(GameObject obj)
    {
        int id = obj.GetInstanceID();
        int near = _lastFoundSlot;
        if (near >= 0)
        {
            var before = _order.PreviousOf(near);
            if (IsEntryOf(before, obj, id)) return Found(before!);
            var after = _order.NextOf(near);
            if (IsEntryOf(after, obj, id)) return Found(after!);
        }
        if (!_tracked.TryGetValue(id, out var entry) || !ReferenceEquals(entry.target, obj)) return null;
        return Found(entry);
    }

    private GameObjectPoolable Found(GameObjectPoolable entry)
    {
        _lastFoundSlot = entry.Slot;
        return entry;
    }

    private bool IsEntryOf(GameObjectPoolable? entry, GameObject obj, int id) =>
        entry != null && ReferenceEquals(entry.TrackedBy, this) && entry.TrackedId == id
        && ReferenceEquals(entry.target, obj);

    /// <summary>Enters a new entry at the front; a clone made under the container is a parked candidate.</summary>
    internal void AddFirst(GameObjectPoolable entry, bool parked)
    {
        entry.Stamp = ++_lastStamp;
        _order.AddFirst(entry);
        int id = entry.target.GetInstanceID();
        ref var tracked = ref CollectionsMarshal.GetValueRefOrAddDefault(_tracked, id, out _);
        if (tracked != null) tracked.TrackedBy = null;
        tracked = entry;
        (entry.TrackedBy, entry.TrackedId) = (this, id);
        if (parked) MarkParked(entry);
    }

    /// <summary>
    /// The entry nearest the front whose clone of that template still exists and sits under the container,
    /// moved to the front; null when there is none. Candidates found in use or destroyed are dropped on the way.
    /// </summary>
    internal GameObjectPoolable? TakeParked(int key, Transform container)
    {
        if (!ParkedOf(key, out var parked)) return null;
        while (parked.Count > 0)
        {
            var entry = parked.Last;
            GameObject target = entry.target;
            // An entry taken off the list from outside is no longer the pool's to hand out.
            if (target && ReferenceEquals(entry.NodeOf(target).parent, container) && MoveToFront(entry))
            {
                parked.RestampLast(entry.Stamp);
                return entry;
            }
            parked.RemoveLast();
        }
        return null;
    }

    // Takes come in runs of one template, so the last template's candidates are checked before the look-up.
    private bool ParkedOf(int key, out ParkedClones parked)
    {
        if (_lastParked is not null && _lastParkedKey == key)
        {
            parked = _lastParked;
            return true;
        }
        if (!_parked.TryGetValue(key, out parked!)) return false;
        (_lastParkedKey, _lastParked) = (key, parked);
        return true;
    }

    /// <summary>Makes a recycled entry a parked candidate again.</summary>
    internal void MarkParked(GameObjectPoolable entry)
    {
        if (entry.IsParkedCandidate) return;
        var parked = entry.Candidates;
        if (parked == null)
        {
            if (!_parked.TryGetValue(entry.guid, out parked)) _parked[entry.guid] = parked = new();
            entry.Candidates = parked;
        }
        parked.Add(entry);
    }

    /// <summary>Takes the entry off the list and drops its look-ups.</summary>
    internal void Remove(GameObjectPoolable entry)
    {
        _order.Remove(entry);
        Forget(entry);
    }

    /// <summary>Drops the look-ups of an entry leaving the list.</summary>
    internal void Forget(GameObjectPoolable entry)
    {
        if (ReferenceEquals(entry.TrackedBy, this))
        {
            _tracked.Remove(entry.TrackedId);
            entry.TrackedBy = null;
        }
        if (entry.IsParkedCandidate) entry.Candidates!.Remove(entry);
    }

    internal void ForgetAll()
    {
        _order.Clear();
        foreach (var entry in _tracked.Values) entry.TrackedBy = null;
        _tracked.Clear();
        _lastFoundSlot = -1;
        foreach (var parked in _parked.Values) parked.Clear();
    }

    // The taken entry gets the newest stamp and index 0.
    private bool MoveToFront(GameObjectPoolable entry)
    {
        if (!_order.MoveToFront(entry)) return false;
        entry.Stamp = ++_lastStamp;
        return true;
    }
}
