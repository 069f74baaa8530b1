/*
 * Passes static calls on to the tween manager of the engine that is current at that moment, with
 * the arguments unchanged, and hands back what the manager returns. It holds no state: the tween
 * list, the pools and the options belong to each manager. Init and SetTweensCapacity therefore set
 * up one engine's manager only, and another engine's starts with safe mode on, recycling off and
 * room for 200 tweens and 50 sequences. Call them once that engine is current and before creating
 * tweens. Optional arguments are always passed on explicitly, so the defaults written here decide
 * for callers of this class, whatever defaults the manager's own methods declare.
 */
namespace Vexel.Tweening;

/// <summary>Static access to the current engine's <see cref="TweenManager"/>. Main thread only.</summary>
public static class Tweens
{
    /// <summary>
    /// Evaluated again at each access rather than kept in a static field, because a manager is tied
    /// for life to the engine it was built with. A kept one would go on listing new tweens with the
    /// earlier engine after another became current, and they would advance on that engine's frames
    /// and clock, or not at all once it stopped updating. For the same reason, Kill, Pause or
    /// KillAll reach only the tweens of the engine current at the call, not those made earlier
    /// under another one.
    /// </summary>
    private static TweenManager Manager => Engine.Require().Tweens;

    /// <inheritdoc cref="TweenManager.To(Func{float}, Action{float}, float, float)"/>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Manager.To(getter, setter, endValue, duration);

    /// <inheritdoc cref="TweenManager.To(Func{Vector2}, Action{Vector2}, Vector2, float)"/>
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Manager.To(getter, setter, endValue, duration);

    /// <inheritdoc cref="TweenManager.To(Func{Vector3}, Action{Vector3}, Vector3, float)"/>
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Manager.To(getter, setter, endValue, duration);

    /// <inheritdoc cref="TweenManager.To(Func{Color}, Action{Color}, Color, float)"/>
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Manager.To(getter, setter, endValue, duration);

    /// <inheritdoc cref="TweenManager.Float"/>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
        => Manager.Float(from, to, duration, onValue);

    /// <inheritdoc cref="TweenManager.Punch"/>
    public static Vibration Punch(
        Func<Vector3> getter,
        Action<Vector3> setter,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f,
        bool snapping = false)
        => Manager.Punch(getter, setter, punch, duration, vibrato, elasticity, snapping);

    /// <inheritdoc cref="TweenManager.BlendableColor"/>
    public static BlendableColorTween BlendableColor(
        Func<Color> getter,
        Action<Color> setter,
        Color endValue,
        float duration)
        => Manager.BlendableColor(getter, setter, endValue, duration);

    /// <inheritdoc cref="TweenManager.Shake"/>
    public static Vibration Shake(
        Func<Vector3> getter,
        Action<Vector3> setter,
        float duration,
        float strength = 3f,
        int vibrato = 30,
        float randomness = 90f,
        bool fadeOut = true)
        => Manager.Shake(getter, setter, duration, strength, vibrato, randomness, fadeOut);

    /// <inheritdoc cref="TweenManager.Path"/>
    public static PathTween Path(
        Func<Vector3> getter,
        Action<Vector3> setter,
        Vector3[] waypoints,
        float duration,
        PathType type = PathType.CatmullRom)
        => Manager.Path(getter, setter, waypoints, duration, type);

    /// <inheritdoc cref="TweenManager.DelayedCall"/>
    public static DelayedCall DelayedCall(float delaySeconds, Action callback, bool ignoreTimeScale = false)
        => Manager.DelayedCall(delaySeconds, callback, ignoreTimeScale);

    /// <inheritdoc cref="TweenManager.Sequence"/>
    public static Sequence Sequence() => Manager.Sequence();

    /// <inheritdoc cref="TweenManager.Kill"/>
    public static int Kill(object targetOrId, bool complete = false) => Manager.Kill(targetOrId, complete);
    /// <inheritdoc cref="TweenManager.Pause"/>
    public static int Pause(object targetOrId) => Manager.Pause(targetOrId);
    /// <inheritdoc cref="TweenManager.Play"/>
    public static int Play(object targetOrId) => Manager.Play(targetOrId);
    /// <inheritdoc cref="TweenManager.Complete(object)"/>
    public static int Complete(object targetOrId) => Manager.Complete(targetOrId);

    /// <inheritdoc cref="TweenManager.Complete(object, bool)"/>
    public static int Complete(object targetOrId, bool withCallbacks) => Manager.Complete(targetOrId, withCallbacks);
    /// <inheritdoc cref="TweenManager.Restart"/>
    public static int Restart(object targetOrId) => Manager.Restart(targetOrId);
    /// <inheritdoc cref="TweenManager.KillByIdPrefix"/>
    public static int KillByIdPrefix(string prefix) => Manager.KillByIdPrefix(prefix);
    /// <inheritdoc cref="TweenManager.KillAll"/>
    public static int KillAll(bool complete = false) => Manager.KillAll(complete);
    /// <inheritdoc cref="TweenManager.PauseAll"/>
    public static void PauseAll() => Manager.PauseAll();
    /// <inheritdoc cref="TweenManager.PlayAll"/>
    public static void PlayAll() => Manager.PlayAll();

    /// <inheritdoc cref="TweenManager.IsTweening"/>
    public static bool IsTweening(object targetOrId, bool alsoCheckIfIsPlaying = false)
        => Manager.IsTweening(targetOrId, alsoCheckIfIsPlaying);

    /// <inheritdoc cref="TweenManager.PlayingTweens"/>
    public static List<Tween> PlayingTweens() => Manager.PlayingTweens();

    /// <summary>How many top-level tweens of the current engine are playing now; allocates nothing.</summary>
    public static int TotalPlayingTweens() => Manager.PlayingCount();

    /// <inheritdoc cref="TweenManager.PausedTweens"/>
    public static List<Tween> PausedTweens() => Manager.PausedTweens();

    /// <inheritdoc cref="TweenManager.Init(bool, TweenLogBehaviour)"/>
    public static void Init(bool useSafeMode, TweenLogBehaviour logBehaviour)
        => Manager.Init(useSafeMode, logBehaviour);

    /// <inheritdoc cref="TweenManager.Init(bool, bool, TweenLogBehaviour)"/>
    public static void Init(bool recycleAllByDefault, bool useSafeMode, TweenLogBehaviour logBehaviour)
        => Manager.Init(recycleAllByDefault, useSafeMode, logBehaviour);

    /// <inheritdoc cref="TweenManager.SetTweensCapacity"/>
    public static void SetTweensCapacity(int tweeners, int sequences)
        => Manager.SetTweensCapacity(tweeners, sequences);
}
