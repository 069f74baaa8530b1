namespace Vexel.Tweening;

/// <summary>Tweens of a transform's placement, with the transform as their target.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to endValue.</summary>
    public static Tweener<Vector3> TweenPosition(this Transform transform, Vector3 endValue, float duration)
        => transform.Engine.Tweens.To(() => transform.position, v => transform.position = v, endValue, duration)
            .SetTarget(transform);

    /// <summary>Moves the local position to endValue.</summary>
    public static Tweener<Vector3> TweenLocalPosition(this Transform transform, Vector3 endValue, float duration)
        => transform.Engine.Tweens.To(() => transform.localPosition, v => transform.localPosition = v, endValue,
            duration)
            .SetTarget(transform);

    /// <summary>Scales uniformly to endValue on every axis.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, float endValue, float duration)
        => transform.Engine.Tweens.To(
                () => transform.localScale, v => transform.localScale = v, Vector3.one * endValue, duration)
            .SetTarget(transform);

    /// <summary>Turns the local Euler angles to endValue, passing through every angle between (beyond 360
    /// allowed).</summary>
    public static Tweener<Vector3> TweenLocalRotation(this Transform transform, Vector3 endValue, float duration)
        => transform.Engine.Tweens.To(
                ()
                    => transform.localEulerAngles, v => transform.localRotation = Quaternion.Euler(v), endValue,
                        duration)
            .SetTarget(transform);
}
