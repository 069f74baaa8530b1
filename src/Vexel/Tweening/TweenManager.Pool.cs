namespace Vexel.Tweening;

// Recycling: finished tweens wait for the next tween pass, then go back to a pool of their kind for later
// tweens to reuse. Handles (TweenHandle) taken before the recycle stop reaching them.
public sealed partial class TweenManager
{
    private readonly List<Tween> _ended = new();
    private readonly Dictionary<Type, Kind> _pools = new();
    private readonly List<Tween> _takenParts = new();
    private int _madePoolable;

    /// <summary>
    /// True when a new tween is recyclable unless told otherwise (<see cref="TweenExtensions.SetRecyclable{T}"/>):
    /// once complete or killed, its object serves a later tween from the next frame's tween pass on. False until
    /// <see cref="Init(bool, bool, TweenLogBehaviour)"/> turns it on.
    /// </summary>
    public bool RecycleByDefault { get; private set; }

    /// <summary>Finished tweens kept for reuse, all kinds together.</summary>
    public int PooledCount => _pools.Values.Sum(static p => p.Free.Count);

    // A new tween object is an allocation already: the room its kind's pool and the ended list need to take it
    // back is made with it, so that a later frame's recycling allocates nothing.
    internal void Made(Tween tween)
    {
        if (!tween.IsPoolable) return;
        if (!_pools.TryGetValue(tween.GetType(), out Kind? kind)) _pools[tween.GetType()] = kind = new Kind();
        kind.Free.EnsureCapacity(++kind.Made);
        _ended.EnsureCapacity(++_madePoolable);
        _takenParts.EnsureCapacity(_madePoolable);
    }

    /// <summary>A finished top-level tween: recycled at the next pass when it is recyclable.</summary>
    private void Ended(Tween tween)
    {
        if (tween.IsRecyclable && tween.Parent is null) _ended.Add(tween);
    }

    // At the start of a pass, so the frame a tween ended in can still read it.
    private void RecycleEnded()
    {
        for (int i = _ended.Count - 1; i >= 0; i--)
        {
            Tween tween = _ended[i];
            // Still listed (removed at the pass's end) or running again: looked at next time.
            if (tween.Listed || tween.IsActive()) continue;
            _ended.RemoveAt(i);
            Recycle(tween);
        }
    }

    private void Recycle(Tween tween)
    {
        tween.PrepareForPool();
        if (tween is Sequence sequence)
        {
            // The parts were the sequence's alone; one marked to stay out keeps its object. A nested sequence
            // takes its own parts past this one's and gives the list back as it found it.
            int from = _takenParts.Count;
            sequence.TakeParts(_takenParts);
            for (int i = from, to = _takenParts.Count; i < to; i++)
            {
                Tween part = _takenParts[i];
                if (part.IsRecyclable) Recycle(part);
            }
            _takenParts.RemoveRange(from, _takenParts.Count - from);
        }
        if (!tween.IsPoolable) return;
        if (!_pools.TryGetValue(tween.GetType(), out Kind? kind)) _pools[tween.GetType()] = kind = new Kind();
        kind.Free.Push(tween);
    }

    /// <summary>A recycled tween of the kind, or null when none waits.</summary>
    private T? Rent<T>() where T : Tween
        => _pools.TryGetValue(typeof(T), out Kind? kind) && kind.Free.TryPop(out Tween? tween) ? (T)tween : null;

    /// <summary>The pool of one kind and how many of its objects were ever made.</summary>
    private sealed class Kind
    {
        public readonly Stack<Tween> Free = new();
        public int Made;
    }
}
