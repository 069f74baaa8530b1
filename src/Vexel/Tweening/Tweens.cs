namespace Vexel.Tweening;

/// <summary>Static access to the current engine's <see cref="TweenManager"/>. Main thread only.</summary>
public static class Tweens
{
    private static TweenManager Manager => Engine.Require().Tweens;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Manager.To(getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Manager.To(getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Manager.To(getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Manager.To(getter, setter, endValue, duration);

    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
        => Manager.Float(from, to, duration, onValue);

    public static DelayedCall DelayedCall(float delaySeconds, Action callback, bool ignoreTimeScale = false)
        => Manager.DelayedCall(delaySeconds, callback, ignoreTimeScale);

    public static Sequence Sequence() => Manager.Sequence();

    public static int Kill(object targetOrId, bool complete = false) => Manager.Kill(targetOrId, complete);
    public static int Pause(object targetOrId) => Manager.Pause(targetOrId);
    public static int Play(object targetOrId) => Manager.Play(targetOrId);
    public static int Complete(object targetOrId) => Manager.Complete(targetOrId);
    public static int KillAll(bool complete = false) => Manager.KillAll(complete);
    public static void PauseAll() => Manager.PauseAll();
    public static void PlayAll() => Manager.PlayAll();

    public static bool IsTweening(object targetOrId, bool alsoCheckIfIsPlaying = false)
        => Manager.IsTweening(targetOrId, alsoCheckIfIsPlaying);

    public static List<Tween> PlayingTweens() => Manager.PlayingTweens();
    public static List<Tween> PausedTweens() => Manager.PausedTweens();

    public static void SetTweensCapacity(int tweeners, int sequences) => Manager.SetTweensCapacity(tweeners, sequences);
}
