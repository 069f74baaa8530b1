namespace Vexel.Tweening;

public sealed partial class TweenManager
{
    /// <summary>A float tween from the getter's value (read when it starts) to endValue over duration
    /// seconds.</summary>
    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Value(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);

    /// <summary>
    /// A vector tween from the getter's value (read when it starts) to endValue over duration seconds; zero or negative
    /// duration jumps to the end at the first advance.
    /// </summary>
    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Value(getter, setter, endValue, duration, Vector2.LerpUnclamped, static (a, b) => a + b);

    /// <summary>
    /// A vector tween from the getter's value (read when it starts) to endValue over duration seconds; zero or negative
    /// duration jumps to the end at the first advance.
    /// </summary>
    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Value(getter, setter, endValue, duration, Vector3.LerpUnclamped, static (a, b) => a + b);

    /// <summary>
    /// A colour tween from the getter's value (read when it starts) to endValue over duration seconds; zero or negative
    /// duration jumps to the end at the first advance.
    /// </summary>
    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Value(getter, setter, endValue, duration, Color.LerpUnclamped, static (a, b) => a + b);

    /// <summary>A float from from to to, handed to onValue at each step.</summary>
    public Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
        => To(() => from, onValue, to, duration).From(from);

    /// <summary>Calls callback after delaySeconds (scaled time unless ignoreTimeScale).</summary>
    public DelayedCall DelayedCall(float delaySeconds, Action callback, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        DelayedCall call = Rent<DelayedCall>()?.Reuse(delaySeconds, callback) ?? new DelayedCall(this, delaySeconds,
            callback);
        return Track(call).SetUpdate(ignoreTimeScale);
    }

    /// <summary>An empty sequence to fill with Append/Insert/AppendInterval/AppendCallback.</summary>
    public Sequence Sequence() => Track(Rent<Sequence>()?.Reuse() ?? new Sequence(this));

    // A value tween from the pool when one of its kind waits there.
    private Tweener<T> Value<T>(Func<T> getter, Action<T> setter, T endValue, float duration,
        Func<T, T, float, T> lerp, Func<T, T, T> add)
    {
        Tweener<T> tween = Rent<Tweener<T>>()?.Reuse(getter, setter, endValue, duration, lerp, add)
            ?? new Tweener<T>(this, getter, setter, endValue, duration, lerp, add);
        return Track(tween);
    }

    /// <summary>Kills the top-level tweens whose target or id equals targetOrId; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
        => ForEachMatch(targetOrId, complete ? KillCompleting : KillOnly);

    /// <summary>
    /// Pauses the top-level tweens whose target or id equals targetOrId; returns how many matched. Null throws.
    /// </summary>
    public int Pause(object targetOrId) => ForEachMatch(targetOrId, static t => t.Pause());

    /// <summary>
    /// Resumes the paused top-level tweens whose target or id equals targetOrId; returns how many matched. Null throws.
    /// </summary>
    public int Play(object targetOrId) => ForEachMatch(targetOrId, static t => t.Play());

    /// <summary>
    /// Completes the top-level tweens whose target or id equals targetOrId now; returns how many. Null throws.
    /// </summary>
    public int Complete(object targetOrId) => ForEachMatch(targetOrId, static t => t.Complete());

    /// <summary>
    /// Completes the top-level tweens whose target or id equals targetOrId now; without callbacks the callbacks
    /// inside their sequences are skipped (see <see cref="Tween.Complete(bool)"/>). Returns how many; null throws.
    /// </summary>
    public int Complete(object targetOrId, bool withCallbacks)
        => ForEachMatch(targetOrId, withCallbacks ? CompleteLoud : CompleteSilent);

    private static readonly Action<Tween> KillOnly = static t => t.Kill();
    private static readonly Action<Tween> KillCompleting = static t => t.Kill(complete: true);
    private static readonly Action<Tween> CompleteLoud = static t => t.Complete(withCallbacks: true);
    private static readonly Action<Tween> CompleteSilent = static t => t.Complete(withCallbacks: false);

    /// <summary>
    /// Restarts the top-level tweens whose target or id equals targetOrId from their beginning, delay included
    /// (see <see cref="Tween.Restart"/>); returns how many. Null throws.
    /// </summary>
    public int Restart(object targetOrId) => ForEachMatch(targetOrId, static t => t.Restart());

    /// <summary>
    /// Kills, without completing, the playing top-level tweens whose id is a non-empty text starting with prefix
    /// (ordinal comparison); returns how many. Paused tweens and ids that are not texts are left alone.
    /// </summary>
    public int KillByIdPrefix(string prefix)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        _engine.AssertMainThread();
        int count = 0;
        foreach (Tween tween in _active.ToArray())
        {
            if (tween.State != TweenState.Playing || tween.Parent is not null) continue;
            if (tween.id is not string { Length: > 0 } text || !text.StartsWith(prefix, StringComparison.Ordinal))
            {
                continue;
            }
            tween.Kill();
            count++;
        }
        return count;
    }

    /// <summary>Kills every top-level tween; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        _engine.AssertMainThread();
        int count = 0;
        foreach (Tween tween in _active.ToArray())
        {
            if (!tween.IsActive() || tween.Parent is not null) continue;
            tween.Kill(complete);
            count++;
        }
        return count;
    }

    /// <summary>Pauses every tween now.</summary>
    public void PauseAll()
    {
        _engine.AssertMainThread();
        foreach (Tween tween in _active) tween.Pause();
    }

    /// <summary>Resumes every paused tween now.</summary>
    public void PlayAll()
    {
        _engine.AssertMainThread();
        foreach (Tween tween in _active) tween.Play();
    }

    /// <summary>True when a top-level tween with this target or id is active (playing only, when asked).</summary>
    public bool IsTweening(object targetOrId, bool alsoCheckIfIsPlaying = false)
    {
        // A loop rather than a predicate: asked per element on every rebuild, it must not allocate.
        foreach (Tween t in _active)
        {
            if (t.IsActive() && t.Parent is null && t.Matches(targetOrId) && (!alsoCheckIfIsPlaying || t.IsPlaying))
                return true;
        }
        return false;
    }

    /// <summary>The top-level tweens now playing, as a new list.</summary>
    public List<Tween> PlayingTweens() => _active.FindAll(t => t.State == TweenState.Playing && t.Parent is null);

    /// <summary>How many top-level tweens are playing now; allocates nothing.</summary>
    public int PlayingCount()
    {
        int count = 0;
        foreach (Tween tween in _active)
        {
            if (tween.State == TweenState.Playing && tween.Parent is null) count++;
        }
        return count;
    }

    /// <summary>The top-level tweens now paused, as a new list.</summary>
    public List<Tween> PausedTweens() => _active.FindAll(t => t.State == TweenState.Paused && t.Parent is null);
}
