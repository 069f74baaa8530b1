namespace Vexel.Tweening;

/// <summary>
/// Something that runs over time once created: a value tween, a sequence or a delayed call. It starts by
/// itself on the next frame, runs after its delay, and is removed once complete or killed. Handles stay valid
/// for queries afterwards. Settings return the tween so they chain. Main thread only.
/// </summary>
public abstract partial class Tween
{
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    // Frame deltas are single precision: three steps of 0.1 add up to just under a 0.3 duration, which would
    // otherwise end a frame late.
    private const double ReachedToleranceSeconds = 1e-6;

    private double _elapsed;
    private bool _silentCompletion;

    private protected Tween(TweenManager manager, float duration)
    {
        Manager = manager;
        Duration = MathF.Max(0f, duration);
        IsRecyclable = manager.RecycleByDefault;
        manager.Made(this);
    }

    /// <summary>Seconds of one loop, after the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds before the first loop begins.</summary>
    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How each next loop begins; restart by default.</summary>
    public LoopType LoopType { get; private set; }
    /// <summary>The curve of each loop; OutQuad by default, linear for sequences and vibrations.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>True when the tween runs on unscaled time, ignoring the time scale.</summary>
    public bool IgnoreTimeScale { get; private set; }

    /// <summary>The object this tween animates, for kill/pause/play by target.</summary>
    public object? target { get; private set; }

    /// <summary>An id (text or object), for kill/pause/play by id.</summary>
    public object? id { get; private set; }

    /// <summary>Where the tween is in its life.</summary>
    public TweenState State { get; private set; } = TweenState.Playing;

    /// <summary>Seconds run so far, delay included.</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>True once the tween has passed its delay.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>The sequence that owns this tween, or null at the top level.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>True while playing: not paused, complete or killed.</summary>
    public bool IsPlaying => State == TweenState.Playing;

    /// <summary>Delay plus every loop; infinity when looping forever.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal TweenManager Manager { get; }

    internal int CreatedFrame { get; set; }

    // In the manager's list, which may still hold a finished tween until the frame's compaction.
    internal bool Listed { get; set; }

    /// <summary>Where the manager last put it in its list (checked before use: removals may move it).</summary>
    internal int Slot { get; set; }

    /// <summary>True when the object goes back to the pool once the tween has finished.</summary>
    public bool IsRecyclable { get; private set; }

    // Counts the object's lives: a handle names one of them.
    internal int Generation { get; private set; }

    /// <summary>True for the kinds the manager keeps and reuses; the others are only let go.</summary>
    internal virtual bool IsPoolable => false;

    /// <summary>True once it reached its end (by running or by <see cref="Complete()"/>).</summary>
    public bool IsComplete() => State == TweenState.Complete;

    /// <summary>True while it can still run: not complete and not killed.</summary>
    public bool IsActive() => State is TweenState.Playing or TweenState.Paused;

    /// <summary>Stops advancing, keeping the time left; resumes with <see cref="Play"/>.</summary>
    public void Pause()
    {
        Manager.AssertMainThread();
        if (State == TweenState.Playing) State = TweenState.Paused;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        Manager.AssertMainThread();
        if (State == TweenState.Paused) State = TweenState.Playing;
    }

    /// <summary>Jumps to the end now: final value, OnUpdate, OnComplete, then OnKill.</summary>
    public void Complete()
    {
        Manager.AssertMainThread();
        if (!IsActive()) return;
        GoTo(Loops < 0 ? Delay + Duration : FullDuration, forceComplete: true);
    }

    /// <summary>
    /// Jumps to the end now like <see cref="Complete()"/>; without callbacks, the callbacks placed inside a sequence
    /// (and inside its nested sequences) that have not run yet are skipped. The tween's own callbacks still run.
    /// </summary>
    public void Complete(bool withCallbacks)
    {
        if (withCallbacks)
        {
            Complete();
            return;
        }
        _silentCompletion = true;
        try
        {
            Complete();
        }
        finally
        {
            _silentCompletion = false;
        }
    }

    /// <summary>True while a completion that skips inner callbacks runs on this tween or a sequence holding it.
    /// </summary>
    private protected bool IsCompletingSilently => _silentCompletion || Parent is { IsCompletingSilently: true };

    /// <summary>Removes the tween; with complete, it first jumps to its end. OnKill runs either way.</summary>
    public void Kill(bool complete = false)
    {
        Manager.AssertMainThread();
        if (!IsActive()) return;
        if (complete)
        {
            Complete();
            return;
        }
        Finish(TweenState.Killed);
    }

    /// <summary>
    /// Goes back to the beginning, delay included, and plays again. Values go back to the start values the tween took
    /// when it first started; they are not read again. Does nothing once complete or killed; a tween inside a
    /// sequence restarts only with its sequence.
    /// </summary>
    public void Restart()
    {
        Manager.AssertMainThread();
        if (Parent is not null) throw new InvalidOperationException("A tween inside a sequence restarts with it.");
        if (IsActive()) Rewind();
    }

    /// <summary>Back to time 0 and playing, showing the start state when it has one.</summary>
    internal virtual void Rewind()
    {
        if (ResetClock() && HasStarted) ApplyAt(0);
    }

    /// <summary>Back to time 0 and playing; false (nothing changed) once killed.</summary>
    private protected bool ResetClock()
    {
        if (State == TweenState.Killed) return false;
        _elapsed = 0;
        State = TweenState.Playing;
        return true;
    }

    /// <summary>Back to the start of a finished tween, with a new duration, and tracked again.</summary>
    /// <exception cref="InvalidOperationException">The tween is still running.</exception>
    private protected void Relive(float duration)
    {
        if (IsActive()) throw new InvalidOperationException("Only a finished tween runs again.");
        if (IsRecyclable) throw new InvalidOperationException("A recyclable tween can't run again once finished.");
        Duration = MathF.Max(0f, duration);
        _elapsed = 0;
        HasStarted = false;
        State = TweenState.Playing;
        Manager.Relist(this);
    }

    internal void Advance(float deltaSeconds)
    {
        if (State == TweenState.Playing) GoTo(_elapsed + deltaSeconds, forceComplete: false);
    }

    /// <summary>Moves to an absolute time since the tween began (delay included).</summary>
    internal void GoTo(double elapsed, bool forceComplete)
    {
        _elapsed = elapsed;
        if (elapsed < Delay - ReachedToleranceSeconds && !forceComplete) return;
        if (!HasStarted)
        {
            HasStarted = true;
            OnStarted();
            _onStart?.Invoke();
            if (!IsActive()) return;
        }
        double time = Math.Max(0, elapsed - Delay);
        bool ended = forceComplete || (Loops >= 0 && time >= (double)Duration * Loops - ReachedToleranceSeconds);
        if (ended)
        {
            ApplyEnd();
            _onUpdate?.Invoke();
            if (IsActive()) Finish(TweenState.Complete);
            return;
        }
        ApplyAt(time);
        _onUpdate?.Invoke();
    }

    /// <summary>Reads start values when the delay has passed.</summary>
    private protected virtual void OnStarted()
    {
    }

    /// <summary>Shows the state at time seconds after the delay (before the end).</summary>
    private protected abstract void ApplyAt(double time);

    /// <summary>Shows the final state.</summary>
    private protected abstract void ApplyEnd();

    /// <summary>Runs when killed without completing, before OnKill.</summary>
    private protected virtual void OnKilled()
    {
    }

    private void Finish(TweenState finalState)
    {
        State = finalState;
        if (finalState == TweenState.Killed) OnKilled();
        if (finalState == TweenState.Complete) _onComplete?.Invoke();
        // A completed part may come back in its sequence's next loop: it is removed only with the whole sequence.
        if (finalState == TweenState.Killed) _onKill?.Invoke();
        else if (Parent is null) RaiseRemoved();
        Manager.Forget(this);
    }

    internal void SetRecyclableCore(bool recyclable) => IsRecyclable = recyclable;

    /// <summary>
    /// Ends this life of the object: every setting, callback and clock back to a new tween's, handles taken so far
    /// no longer reaching it. It stays killed until it is reused.
    /// </summary>
    internal virtual void PrepareForPool()
    {
        Generation++;
        (_onStart, _onUpdate, _onComplete, _onKill) = (null, null, null, null);
        (_elapsed, _silentCompletion, HasStarted, Parent, CreatedFrame) = (0, false, false, null, 0);
        (Delay, Loops, LoopType, Ease, IgnoreTimeScale) = (0f, 1, LoopType.Restart, Ease.OutQuad, false);
        (target, id) = (null, null);
        State = TweenState.Killed;
    }

    /// <summary>Starts the next life of a pooled object, as a new tween of duration seconds.</summary>
    private protected void Reuse(float duration)
    {
        Duration = MathF.Max(0f, duration);
        IsRecyclable = Manager.RecycleByDefault;
        State = TweenState.Playing;
    }

    /// <summary>Runs OnKill for a completed tween now removed (a sequence: its completed parts too).</summary>
    internal virtual void RaiseRemoved() => _onKill?.Invoke();
}

/// <summary>Where a tween is in its life.</summary>
public enum TweenState
{
    /// <summary>Advancing each frame (or waiting out its delay).</summary>
    Playing = 0,
    /// <summary>Kept, not advancing; Play resumes it with the time left.</summary>
    Paused = 1,
    /// <summary>Reached its end; removed from the manager.</summary>
    Complete = 2,
    /// <summary>Killed before its end; removed from the manager.</summary>
    Killed = 3,
}
