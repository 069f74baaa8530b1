using System.Runtime.CompilerServices;

namespace Vexel;

/// <summary>
/// A set of transforms whose world positions (and up vectors) are kept packed in slots, so a scan over many of them
/// reads small arrays instead of each transform and its parents. A change to a watched transform, or to any
/// transform above it, flags its slot; a read of a flagged slot works the value out from the transform again,
/// and a read of a clean one returns the kept value, which equals what the transform would give now. A transform
/// sits in one watch at a time: added to another, it leaves this one, whose slot then reads through to the
/// transform on every read. Main thread only.
/// </summary>
public sealed class TransformWatch
{
    private const byte PositionFlag = 1;
    private const byte UpFlag = 2;
    // Set on a slot whose transform no longer reports to this watch: the flags are never cleared.
    private const byte LeftFlag = 4;

    private Transform[] _transforms = [];
    private Vector3[] _positions = [];
    private Vector3[] _ups = [];
    private byte[] _flags = [];
    private int _count;
    private long _losses;
    // The slots flagged clean, oldest first, since _logBase changes; forgotten whole once full.
    private const int LogLength = 2048;
    private readonly int[] _log = new int[LogLength];
    private int _logCount;
    private long _logBase;
    private long _departures;

    /// <summary>The number of slots in use, numbered from 0.</summary>
    public int Count => _count;

    /// <summary>Rises whenever a watched transform's object is destroyed, before it is marked destroyed.</summary>
    public long Losses => _losses;

    /// <summary>Rises whenever a clean slot is flagged: while it holds, every slot read since reads the same.
    /// </summary>
    public long Changes => _logBase + _logCount;

    /// <summary>The slots flagged clean since Changes stood at mark, in the order flagged (a slot read clean
    /// between comes again); false when mark is older than the watch still recalls.</summary>
    public bool TryGetChangesSince(long mark, out ReadOnlySpan<int> slots)
    {
        long at = mark - _logBase;
        bool known = at >= 0 && at <= _logCount;
        slots = known ? _log.AsSpan((int)at, _logCount - (int)at) : default;
        return known;
    }

    /// <summary>Rises whenever a transform here is added to another watch: its slot here then reads through to
    /// the transform at every read, and changes to it raise <see cref="Changes"/> there, not here.</summary>
    public long Departures => _departures;

    /// <summary>The slot of transform, added at the end unless it is already here.</summary>
    public int Add(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (ReferenceEquals(transform.Watch, this)) return transform.WatchSlot;
        transform.Watch?.Leave(transform.WatchSlot);
        if (_count == _transforms.Length) Grow();
        int slot = _count++;
        _transforms[slot] = transform;
        _flags[slot] = PositionFlag | UpFlag;
        transform.Watch = this;
        transform.WatchSlot = slot;
        return slot;
    }

    /// <summary>Empties the watch; its transforms report to it no more.</summary>
    public void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            Transform t = _transforms[i];
            if (ReferenceEquals(t.Watch, this) && t.WatchSlot == i) t.Watch = null;
            _transforms[i] = null!;
        }
        _count = 0;
    }

    /// <summary>The transform watched in slot.</summary>
    public Transform TransformAt(int slot) => _transforms[slot];

    /// <summary>As the slot's <see cref="Transform.position"/> reads now.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 Position(int slot) => (_flags[slot] & PositionFlag) == 0 ? _positions[slot] : RefreshPosition(slot);

    /// <summary>As the slot's <see cref="Transform.up"/> reads now.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 Up(int slot) => (_flags[slot] & UpFlag) == 0 ? _ups[slot] : RefreshUp(slot);

    // Each value is read through the transform's own getter, so a clean slot holds its bits. Reading freshens the
    // transform's world position (a root's included, which its getter reads as it is): from then on, every change
    // that could move the value marks that position stale, and marking a fresh part stale flags the slot.
    private Vector3 RefreshPosition(int slot)
    {
        Transform t = _transforms[slot];
        t.FreshenPosition();
        Vector3 value = _positions[slot] = t.position;
        if ((_flags[slot] & LeftFlag) == 0) _flags[slot] &= unchecked((byte)~PositionFlag);
        return value;
    }

    private Vector3 RefreshUp(int slot)
    {
        Transform t = _transforms[slot];
        t.FreshenPosition();
        Vector3 value = _ups[slot] = t.up;
        if ((_flags[slot] & LeftFlag) == 0) _flags[slot] &= unchecked((byte)~UpFlag);
        return value;
    }

    /// <summary>The transform in slot, or one above it, is about to change.</summary>
    internal void Flag(int slot)
    {
        byte flags = _flags[slot];
        if ((flags & PositionFlag) == 0) Log(slot);
        _flags[slot] = (byte)(flags | PositionFlag | UpFlag);
    }

    private void Log(int slot)
    {
        if (_logCount == LogLength) (_logBase, _logCount) = (_logBase + _logCount, 0);
        _log[_logCount++] = slot;
    }

    /// <summary>The transform in slot is being destroyed.</summary>
    internal void Lose(int slot)
    {
        Flag(slot);
        _losses++;
    }

    private void Leave(int slot)
    {
        _flags[slot] = PositionFlag | UpFlag | LeftFlag;
        _departures++;
    }

    private void Grow()
    {
        int size = Math.Max(16, _transforms.Length * 2);
        Array.Resize(ref _transforms, size);
        Array.Resize(ref _positions, size);
        Array.Resize(ref _ups, size);
        Array.Resize(ref _flags, size);
    }
}
