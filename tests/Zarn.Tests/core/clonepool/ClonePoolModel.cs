using Framework.Pool;
using Vexel;

namespace Zarn.Tests.core.clonepool;

/// <summary>
/// A brute-force account of one clone pool, kept beside the real one: plain lists, linear scans, no look-ups.
/// A take picks the most recently used candidate of the template that is still listed, parked and alive;
/// candidates found in use or off the list on the way are dropped, as the pool drops them.
/// </summary>
internal sealed class ClonePoolModel(Transform container, int capacity)
{
    public readonly List<Entry> List = new();
    public int Capacity = capacity;
    private readonly List<Entry> _all = new();
    private long _clock;

    public sealed class Entry(GameObject target, int guid)
    {
        public readonly GameObject Target = target;
        public readonly int Guid = guid;
        public long Stamp;
        public bool Candidate;
        public bool Tracked = true;
        public GameObjectPoolable? Real;
    }

    public bool IsParked(GameObject target) => target && target.transform.parent == container;

    /// <summary>
    /// The clone a take of that template must hand out, moved to the front; null when a new one is due.
    /// </summary>
    public GameObject? Take(int key)
    {
        foreach (var entry in _all.Where(e => e.Candidate && e.Guid == key).OrderByDescending(e => e.Stamp))
        {
            if (List.Contains(entry) && IsParked(entry.Target))
            {
                List.Remove(entry);
                List.Insert(0, entry);
                entry.Stamp = ++_clock;
                return entry.Target;
            }
            entry.Candidate = false;
        }
        return null;
    }

    public Entry AddFirst(GameObject target, int guid, bool candidate)
    {
        var entry = new Entry(target, guid) { Stamp = ++_clock, Candidate = candidate };
        List.Insert(0, entry);
        _all.Add(entry);
        return entry;
    }

    public void Trim(GameObject handedOut)
    {
        if (List.Count <= Capacity) return;
        int excess = List.Count - Capacity;
        for (int i = List.Count - 1; i >= 0 && excess > 0; i--)
        {
            var target = List[i].Target;
            if (target && (!IsParked(target) || ReferenceEquals(target, handedOut))) continue;
            Delete(i);
            excess--;
        }
        Capacity += excess;
    }

    /// <summary>False when the object is destroyed for want of room; otherwise it becomes a candidate.</summary>
    public bool Recycle(GameObject obj)
    {
        var entry = TrackedEntryOf(obj);
        if (entry == null)
        {
            if (List.Count >= Capacity) return false;
            entry = AddFirst(obj, obj.GetHashCode(), false);
        }
        entry.Candidate = true;
        return true;
    }

    /// <summary>The listed parked clones a batch takes, in the order the batch lists them.</summary>
    public List<GameObject> BatchFound(int key, int count)
    {
        var found = new List<GameObject>();
        foreach (var entry in List)
        {
            if (found.Count >= count) break;
            if (entry.Guid == key && IsParked(entry.Target)) found.Insert(0, entry.Target);
        }
        return found;
    }

    /// <summary>An empty list is left alone, candidates off the list included.</summary>
    public void Clear()
    {
        if (List.Count == 0) return;
        for (int i = List.Count - 1; i >= 0; i--) Delete(i);
        foreach (var entry in _all) (entry.Candidate, entry.Tracked) = (false, false);
    }

    // A later entry of the same object replaces an earlier one in the pool's look-up.
    public Entry? TrackedEntryOf(GameObject obj) =>
        _all.LastOrDefault(e => e.Tracked && ReferenceEquals(e.Target, obj));

    public IEnumerable<Entry> Known => _all.Where(e => e.Real != null);

    private void Delete(int index)
    {
        var entry = List[index];
        if (entry.Target) EngineObject.Destroy(entry.Target);
        if (TrackedEntryOf(entry.Target) == entry) entry.Tracked = false;
        entry.Candidate = false;
        List.RemoveAt(index);
    }
}
