namespace Vexel.Tweening;

/// <summary>
/// Tweens, sequences and callbacks placed on one timeline. Added tweens are run by the sequence, not on their own.
/// Completing it completes every part and runs every callback not yet run. It loops by restarting: each loop
/// ends every part, then puts the parts back at the start values they took when they first started. Its ease
/// (linear by default) shapes the timeline's time, not the parts' own eases.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private double _appendAt;
    private double _lastAppendedAt;
    private int _loop;

    internal Sequence(TweenManager manager)
        : base(manager, 0f)
    {
        SetEaseCore(Ease.Linear);
    }

    internal override bool IsPoolable => true;

    /// <summary>This object's next life, as a new empty sequence (the manager's pool hands it out).</summary>
    internal Sequence Reuse()
    {
        Reuse(0f);
        SetEaseCore(Ease.Linear);
        return this;
    }

    /// <summary>Empties the timeline of a sequence going back to the pool, adding the tweens it owned to parts.
    /// </summary>
    internal void TakeParts(List<Tween> parts)
    {
        foreach (Entry entry in _entries)
        {
            if (entry.Tween is { } tween) parts.Add(tween);
        }
        _entries.Clear();
        (_appendAt, _lastAppendedAt, _loop) = (0, 0, 0);
    }


    /// <summary>Places tween after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        Add(_appendAt, tween, null);
        _lastAppendedAt = _appendAt;
        _appendAt += tween.FullDuration;
        return this;
    }

    /// <summary>Places tween at the start of the last appended part, running alongside it.</summary>
    public Sequence Join(Tween tween)
    {
        Add(_lastAppendedAt, tween, null);
        return this;
    }

    /// <summary>Places tween at seconds from the start of the sequence.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        Add(atPosition, tween, null);
        return this;
    }

    /// <summary>Adds an empty gap after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        _appendAt += MathF.Max(0f, seconds);
        Duration = (float)Math.Max(Duration, _appendAt);
        return this;
    }

    /// <summary>
    /// Adds an empty gap before everything added so far (a leading interval): every part and callback moves later
    /// by seconds.
    /// </summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureEditable();
        float gap = MathF.Max(0f, seconds);
        foreach (Entry entry in _entries) entry.At += gap;
        _appendAt += gap;
        _lastAppendedAt += gap;
        Duration += gap;
        return this;
    }

    /// <summary>Runs callback when the timeline reaches the end of everything added so far.</summary>
    public Sequence AppendCallback(Action callback)
    {
        Add(_appendAt, null, callback);
        return this;
    }

    /// <summary>Runs callback when the timeline reaches atPosition seconds from its start.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        Add(atPosition, null, callback);
        return this;
    }

    private void Add(double at, Tween? tween, Action? callback)
    {
        EnsureEditable();
        if (tween is not null)
        {
            if (tween.Parent is not null || tween.HasStarted || !tween.IsActive())
            {
                throw new ArgumentException("Only a new, free tween can join a sequence.", nameof(tween));
            }
            if (tween.Loops < 0) throw new ArgumentException("A tween that loops forever can't join a sequence.");
            Manager.Adopt(this, tween);
            Duration = (float)Math.Max(Duration, at + tween.FullDuration);
        }
        else
        {
            Duration = (float)Math.Max(Duration, at);
        }
        _entries.Add(new Entry(at, tween, callback ?? (() => { })));
    }

    private void EnsureEditable()
    {
        Manager.AssertMainThread();
        if (!IsActive() || HasStarted) throw new InvalidOperationException("A sequence can't change once it runs.");
        if (Parent is not null) throw new InvalidOperationException("A sequence can't change once inside another.");
    }

    private protected override void CheckLoopType(LoopType loopType)
    {
        if (loopType != LoopType.Restart) throw new NotSupportedException("A sequence loops by restarting only.");
    }

    private protected override void ApplyAt(double time)
    {
        if (Duration <= 0f)
        {
            ApplyParts(0);
            return;
        }
        int loop = (int)Math.Min(int.MaxValue, Math.Floor(time / Duration));
        while (_loop < loop && IsActive()) NextLoop();
        if (!IsActive()) return;
        double inLoop = time - (double)loop * Duration;
        ApplyParts(Duration * EaseFunctions.Evaluate(Ease, (float)(inLoop / Duration)));
    }

    private protected override void ApplyEnd()
    {
        while (Loops > 0 && _loop < Loops - 1 && IsActive()) NextLoop();
        EndParts();
    }

    internal override void Rewind()
    {
        if (!ResetClock()) return;
        _loop = 0;
        RewindParts();
    }

    private void NextLoop()
    {
        EndParts();
        _loop++;
        RewindParts();
    }

    private void ApplyParts(double time)
    {
        foreach (Entry entry in _entries)
        {
            if (time < entry.At) continue;
            if (entry.Tween is { } tween)
            {
                if (tween.IsActive()) tween.GoTo(time - entry.At, forceComplete: false);
            }
            else if (!entry.Fired)
            {
                entry.Fired = true;
                entry.Callback();
            }
        }
    }

    private void EndParts()
    {
        foreach (Entry entry in _entries)
        {
            if (entry.Tween is { } tween)
            {
                if (tween.IsActive()) tween.GoTo(tween.FullDuration, forceComplete: true);
            }
            else if (!entry.Fired)
            {
                entry.Fired = true;
                // A completion asked to be silent jumps over the callbacks it passes.
                if (!IsCompletingSilently) entry.Callback();
            }
        }
    }

    // Backwards, so that where two parts write one value the earliest part's start wins, as at the first loop.
    private void RewindParts()
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            Entry entry = _entries[i];
            entry.Fired = false;
            entry.Tween?.Rewind();
        }
    }

    private protected override void OnKilled()
    {
        foreach (Entry entry in _entries)
        {
            if (entry.Tween is not { } tween) continue;
            if (tween.IsActive()) tween.Kill();
            else if (tween.IsComplete()) tween.RaiseRemoved();
        }
    }

    internal override void RaiseRemoved()
    {
        foreach (Entry entry in _entries)
        {
            if (entry.Tween is { } tween && tween.IsComplete()) tween.RaiseRemoved();
        }
        base.RaiseRemoved();
    }

    private sealed class Entry(double at, Tween? tween, Action callback)
    {
        public double At { get; set; } = at;
        public Tween? Tween { get; } = tween;
        public Action Callback { get; } = callback;
        public bool Fired { get; set; }
    }
}
