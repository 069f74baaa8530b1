namespace Vexel.Tweening;

/// <summary>Chained settings of a tween; each returns the tween it was called on.</summary>
public static class TweenExtensions
{
    /// <summary>Sets the curve of each loop. Settings take effect from the next frame's advance.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween => (T)tween.SetEaseCore(ease);

    /// <summary>Seconds to wait before the first loop; the start value is read when it ends.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween => (T)tween.SetDelayCore(seconds);

    /// <summary>
    /// Number of loops (negative: forever; 0 counts as 1) and how each next loop begins. Sequences loop by
    /// restarting only; other kinds throw <see cref="NotSupportedException"/> for them.
    /// </summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
        => (T)tween.SetLoopsCore(loops, loopType);

    /// <summary>Sets the object the tween animates, for kill/pause/play by target; null clears it.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween => (T)tween.SetTargetCore(target);

    /// <summary>Sets an id (text or object) for kill/pause/play by id; null clears it.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween => (T)tween.SetIdCore(id);

    /// <summary>With ignoreTimeScale, the tween runs on unscaled time.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
        => (T)tween.SetUpdateCore(ignoreTimeScale);

    /// <summary>Runs once when the delay has passed.</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : Tween => (T)tween.OnStartCore(action);

    /// <summary>Runs after every value change.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween => (T)tween.OnUpdateCore(action);

    /// <summary>Runs when the tween reaches its end (not when killed without completing).</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween => (T)tween.OnCompleteCore(action);

    /// <summary>
    /// Whether the tween's object goes back to the pool once it has finished; the manager's
    /// <see cref="TweenManager.RecycleByDefault"/> until set. A tween that is run again once finished (a rearmed call)
    /// must not be recyclable.
    /// </summary>
    public static T SetRecyclable<T>(this T tween, bool recyclable) where T : Tween
    {
        tween.SetRecyclableCore(recyclable);
        return tween;
    }

    /// <summary>Runs when the tween is removed: after completing, or when killed.</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : Tween => (T)tween.OnKillCore(action);
}
