namespace Framework.Core;

// The bookkeeping behind the free queue and the free set: every object the pool knows (owned, or free in a
// manual pool without being owned) has a slot, and the free queue is a list threaded through the slots, oldest
// first. A get is then an unlink and a flag write, and a return one hashed lookup, where two sets and a queue
// of objects cost four lookups a cycle.
public sealed partial class Pool<T>
{
    private const int NoSlot = -1;

    private readonly Dictionary<PoolItemKey, int> _slotOf = new();
    private readonly Stack<int> _unusedSlots = new();
    private Slot[] _slots = new Slot[4];
    private int _slotCount;
    private int _slotsVersion;
    private int _freeHead = NoSlot;
    private int _freeTail = NoSlot;
    private int _freeCount;

    private struct Slot
    {
        public T Item;
        public bool IsOwned;
        public bool IsFree;
        public int NextFree;
    }

    private int SlotOf(T item) => _slotOf.TryGetValue(new PoolItemKey(item), out int slot) ? slot : NoSlot;

    private int Track(T item, bool isOwned)
    {
        int slot = _unusedSlots.Count > 0 ? _unusedSlots.Pop() : NewSlot();
        _slots[slot] = new Slot { Item = item, IsOwned = isOwned, NextFree = NoSlot };
        _slotOf.Add(new PoolItemKey(item), slot);
        return slot;
    }

    private int NewSlot()
    {
        if (_slotCount == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
        return _slotCount++;
    }

    private void MarkFree(int slot)
    {
        ref Slot entry = ref _slots[slot];
        entry.IsFree = true;
        entry.NextFree = NoSlot;
        if (_freeTail == NoSlot) _freeHead = slot;
        else _slots[_freeTail].NextFree = slot;
        _freeTail = slot;
        _freeCount++;
    }

    private T TakeOldestFree()
    {
        int slot = _freeHead;
        ref Slot entry = ref _slots[slot];
        _freeHead = entry.NextFree;
        if (_freeHead == NoSlot) _freeTail = NoSlot;
        _freeCount--;
        T item = entry.Item;
        entry.IsFree = false;
        // A stranger a manual pool held as free is forgotten once handed out: the pool never owned it.
        if (!entry.IsOwned) Untrack(slot);
        return item;
    }

    private void Untrack(int slot)
    {
        _slotsVersion++;
        _slotOf.Remove(new PoolItemKey(_slots[slot].Item));
        _slots[slot] = default;
        _unusedSlots.Push(slot);
    }

    private void ForgetAllSlots()
    {
        _slotsVersion++;
        _slotOf.Clear();
        _unusedSlots.Clear();
        Array.Clear(_slots, 0, _slotCount);
        _slotCount = 0;
        _freeHead = _freeTail = NoSlot;
        _freeCount = 0;
    }
}
