namespace Vexel.Tweening;

// Recycling: finished tweens wait for the next tween pass, then go back to a pool of their kind for later
// tweens to reuse. Handles (TweenHandle) taken before the recycle stop reaching them.
public sealed partial class TweenManager
{
    private readonly List<Tween> _ended = new();
    private readonly Dictionary<Type, Stack<Tween>> _pools = new();
    private readonly List<Tween> _takenParts = new();

    /// <summary>
    /// True when a new tween is recyclable unless told otherwise (<see cref="TweenExtensions.SetRecyclable{T}"/>):
    /// once complete or killed, its object serves a later tween from the next frame's tween pass on. False until
    /// <see cref="Init(bool, bool, TweenLogBehaviour)"/> turns it on.
    /// </summary>
    public bool RecycleByDefault { get; private set; }

    /// <summary>Finished tweens kept for reuse, all kinds together.</summary>
    public int PooledCount => _pools.Values.Sum(static p => p.Count);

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
        if (!_pools.TryGetValue(tween.GetType(), out Stack<Tween>? pool)) _pools[tween.GetType()] = pool = new();
        pool.Push(tween);
    }

    /// <summary>A recycled tween of the kind, or null when none waits.</summary>
    private T? Rent<T>() where T : Tween
        => _pools.TryGetValue(typeof(T), out Stack<Tween>? pool) && pool.TryPop(out Tween? tween) ? (T)tween : null;
}
