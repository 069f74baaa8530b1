namespace Vexel.Tweening;

/// <summary>
/// Tweens of a transform's placement, with the transform as their target. Start values are read when each tween
/// starts. Main thread only.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to endValue.</summary>
    public static Tweener<Vector3> TweenPosition(this Transform transform, Vector3 endValue, float duration)
        => Tweens(transform).To(() => transform.position, v => transform.position = v, endValue, duration)
            .SetTarget(transform);

    /// <summary>Moves the local position to endValue.</summary>
    public static Tweener<Vector3> TweenLocalPosition(this Transform transform, Vector3 endValue, float duration)
        => Tweens(transform).To(() => transform.localPosition, v => transform.localPosition = v, endValue, duration)
            .SetTarget(transform);

    /// <summary>Moves the local position's x to endValue, keeping y and z as they are at each step.</summary>
    public static Tweener<float> TweenLocalPositionX(this Transform transform, float endValue, float duration)
        => Tweens(transform).To(
                () => transform.localPosition.x, x => SetLocalPositionX(transform, x), endValue, duration)
            .SetTarget(transform);

    /// <summary>Moves the local position's y to endValue, keeping x and z as they are at each step.</summary>
    public static Tweener<float> TweenLocalPositionY(this Transform transform, float endValue, float duration)
        => Tweens(transform).To(
                () => transform.localPosition.y, y => SetLocalPositionY(transform, y), endValue, duration)
            .SetTarget(transform);

    /// <summary>Scales uniformly to endValue on every axis.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, float endValue, float duration)
        => transform.TweenScale(Vector3.one * endValue, duration);

    /// <summary>Scales the local scale to endValue.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 endValue, float duration)
        => Tweens(transform).To(() => transform.localScale, v => transform.localScale = v, endValue, duration)
            .SetTarget(transform);

    /// <summary>Scales the local scale's x to endValue, keeping y and z as they are at each step.</summary>
    public static Tweener<float> TweenScaleX(this Transform transform, float endValue, float duration)
        => Tweens(transform).To(
                () => transform.localScale.x, x => SetScaleX(transform, x), endValue, duration)
            .SetTarget(transform);

    /// <summary>Scales the local scale's y to endValue, keeping x and z as they are at each step.</summary>
    public static Tweener<float> TweenScaleY(this Transform transform, float endValue, float duration)
        => Tweens(transform).To(
                () => transform.localScale.y, y => SetScaleY(transform, y), endValue, duration)
            .SetTarget(transform);

    /// <summary>
    /// Turns the local Euler angles (degrees) to endValue through every angle between, beyond 360 when asked:
    /// (0, 0, 0) to (0, 720, 0) turns twice.
    /// </summary>
    public static Tweener<Vector3> TweenLocalRotation(this Transform transform, Vector3 endValue, float duration)
        => Tweens(transform).To(
                () => transform.localEulerAngles, v => transform.localRotation = Quaternion.Euler(v), endValue,
                duration)
            .SetTarget(transform);

    /// <summary>
    /// Punches the local scale by punch and settles back on the scale it had when the punch started (see
    /// <see cref="TweenManager.Punch"/>).
    /// </summary>
    public static Vibration TweenPunchScale(
        this Transform transform,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f)
        => Tweens(transform).Punch(() => transform.localScale, v => transform.localScale = v, punch, duration, vibrato,
                elasticity)
            .SetTarget(transform);

    /// <summary>
    /// Punches the local position by punch and settles back on the position it had when the punch started; with
    /// snapping it stays on whole units (see <see cref="TweenManager.Punch"/>).
    /// </summary>
    public static Vibration TweenPunchPosition(
        this Transform transform,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f,
        bool snapping = false)
        => Tweens(transform).Punch(() => transform.localPosition, v => transform.localPosition = v, punch, duration,
                vibrato, elasticity, snapping)
            .SetTarget(transform);

    /// <summary>Moves the world position through waypoints (see <see cref="TweenManager.Path"/>).</summary>
    public static PathTween TweenPath(
        this Transform transform,
        Vector3[] waypoints,
        float duration,
        PathType type = PathType.CatmullRom)
        => Tweens(transform).Path(() => transform.position, v => transform.position = v, waypoints, duration, type)
            .SetTarget(transform);

    private static TweenManager Tweens(Transform transform) => transform.Engine.Tweens;

    private static void SetLocalPositionX(Transform t, float x)
        => t.localPosition = new(x, t.localPosition.y, t.localPosition.z);

    private static void SetLocalPositionY(Transform t, float y)
        => t.localPosition = new(t.localPosition.x, y, t.localPosition.z);

    private static void SetScaleX(Transform t, float x) => t.localScale = new(x, t.localScale.y, t.localScale.z);

    private static void SetScaleY(Transform t, float y) => t.localScale = new(t.localScale.x, y, t.localScale.z);
}
