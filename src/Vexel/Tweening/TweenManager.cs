namespace Vexel.Tweening;

/// <summary>
/// The tweens, sequences and delayed calls of one engine, advanced once per frame after Update, on scaled
/// time unless a tween ignores the time scale. A tween first advances in the frame after the one it was created
/// in (created between frames: the next frame). Main thread only.
/// </summary>
public sealed partial class TweenManager
{
    private readonly Engine _engine;
    private readonly List<Tween> _active = new();
    private Tween? _tombstone;
    private int _iterating;

    internal TweenManager(Engine engine)
    {
        _engine = engine;
        SetTweensCapacity(200, 50);
    }

    /// <summary>Top-level tweens not yet complete or killed.</summary>
    public int ActiveCount => _active.Count(t => t.IsActive());

    internal void Update()
    {
        if (_ended.Count > 0) RecycleEnded();
        float scaled = _engine.Timing.FrameDelta;
        float unscaled = _engine.Timing.unscaledDeltaTime;
        _iterating++;
        try
        {
            for (int i = 0, n = _active.Count; i < n; i++)
            {
                Tween tween = _active[i];
                if (tween.CreatedFrame == _engine.Timing.frameCount) continue;
                // An endless tween outlives whatever it animates: once its object is destroyed it would run on the
                // dead transform for the rest of the game, and a window rebuilt each visit adds one a visit. A tween
                // that ends on its own is left to end, so its completion still fires.
                if (tween.Loops < 0 && tween.target is EngineObject { IsDestroyed: true })
                {
                    tween.Kill();
                    continue;
                }
                try
                {
                    tween.Advance(tween.IgnoreTimeScale ? unscaled : scaled);
                }
                catch (Exception error) when (UseSafeMode)
                {
                    _engine.ReportException(error);
                    tween.Kill();
                }
            }
        }
        finally
        {
            _iterating--;
        }
        if (_iterating == 0) Compact();
    }

    [System.Diagnostics.Conditional("DEBUG")]
    internal void AssertMainThread() => _engine.AssertMainThread();

    internal T Track<T>(T tween) where T : Tween
    {
        _engine.AssertMainThread();
        tween.CreatedFrame = _engine.Timing.frameCount;
        tween.Slot = _active.Count;
        _active.Add(tween);
        tween.Listed = true;
        CountIn(tween);
        return tween;
    }

    // A finished tween running again: listed once, and last, as a new tween would be, so that it wins over the
    // tweens of the same property made before this run. A slot it still holds from its first run (the list is
    // compacted only after a pass) is taken by a tombstone that never runs, so a pass under way misses nothing.
    internal void Relist(Tween tween)
    {
        _engine.AssertMainThread();
        tween.CreatedFrame = _engine.Timing.frameCount;
        int slot = tween.Listed ? SlotOf(tween) : -1;
        if (slot < 0 || slot != _active.Count - 1)
        {
            if (slot >= 0) _active[slot] = Tombstone;
            tween.Slot = _active.Count;
            _active.Add(tween);
        }
        tween.Listed = true;
        CountIn(tween);
    }

    // The slot noted when the tween was listed or the list compacted; a removal outside a pass since then may have
    // moved it, and the list is searched.
    private int SlotOf(Tween tween) =>
        (uint)tween.Slot < (uint)_active.Count && ReferenceEquals(_active[tween.Slot], tween)
            ? tween.Slot
            : _active.LastIndexOf(tween);

    // Killed from the start and never tracked: compaction drops it like any finished tween.
    private Tween Tombstone => _tombstone ??= MakeTombstone();

    private DelayedCall MakeTombstone()
    {
        var dead = new DelayedCall(this, 0f, static () => { });
        dead.PrepareForPool();
        return dead;
    }

    internal void Adopt(Sequence parent, Tween child)
    {
        child.Parent = parent;
        CountOut(child);
        if (_iterating == 0 && _active.Remove(child)) child.Listed = false;
    }

    internal void Forget(Tween tween)
    {
        if (tween.Parent is not null) return;
        Ended(tween);
        CountOut(tween);
        if (_iterating == 0 && _active.Remove(tween)) tween.Listed = false;
    }

    // Drops the finished tweens in one sweep, noting each kept one's new slot.
    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            Tween tween = _active[i];
            if (tween.IsActive() && tween.Parent is null)
            {
                tween.Slot = kept;
                _active[kept++] = tween;
            }
            else tween.Listed = false;
        }
        _active.RemoveRange(kept, _active.Count - kept);
    }

    // By index with removals deferred, as in Update: a kill by id runs every frame in menus and allocates nothing.
    private int ForEachMatch(object targetOrId, Action<Tween> action)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        _engine.AssertMainThread();
        int count = 0;
        _iterating++;
        try
        {
            for (int i = 0, n = _active.Count; i < n; i++)
            {
                Tween tween = _active[i];
                if (!tween.IsActive() || tween.Parent is not null || !tween.Matches(targetOrId)) continue;
                action(tween);
                count++;
            }
        }
        finally
        {
            _iterating--;
        }
        if (_iterating == 0) Compact();
        return count;
    }
}
