using QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace Framework.UI;

/// <summary>
/// One tween per call on an element, a widget, an engine object or a transform. Each call returns the tween
/// with its target set, unstarted by the caller: the tweening package runs it. An element's tweens target its
/// engine object (so destroying the element stops them), except the rotations (its transform) and the size
/// tweens (the widget). Main thread; elements, widgets and objects passed in must exist.
/// </summary>
public static partial class UIAnimation
{
    public static Tweener<float> TweenAlpha(QRWElement element, float to, float d) =>
        TweenAlpha(element, element.Opacity, to, d);

    public static Tweener<float> TweenAlpha(QRWElement element, float from, float to, float d) =>
        Tweens.Float(from, to, d, v => element.Opacity = v).SetTarget(element.UIGameObject);

    public static Tweener<float> TweenAlpha(UIWidget widget, float to, float d) =>
        TweenAlpha(widget, widget.alpha, to, d);

    public static Tweener<float> TweenAlpha(UIWidget widget, float from, float to, float d) =>
        Tweens.Float(from, to, d, v => widget.alpha = v).SetTarget(widget.gameObject);

    /// <summary>Moves the local position; the start is read when the tween starts.</summary>
    public static Tweener<Vector3> TweenLocalPosition(QRWElement element, Vector3 to, float d) =>
        element.UIGameObject!.transform.TweenLocalPosition(to, d).SetTarget(element.UIGameObject);

    public static Tweener<Vector3> TweenLocalPosition(QRWElement element, Vector2 to, float d) =>
        TweenLocalPosition(element, new Vector3(to.x, to.y, 0f), d);

    /// <summary>Moves the world position; the start is read when the tween starts.</summary>
    public static Tweener<Vector3> TweenPosition(QRWElement element, Vector3 to, float d) =>
        element.UIGameObject!.transform.TweenPosition(to, d).SetTarget(element.UIGameObject);

    /// <summary>Shakes the local position (strength 3, vibrato 30, randomness 90, z kept); to is not used.</summary>
    public static Vibration TweenShake(QRWElement element, Vector3 to, float d, bool fadeOut)
    {
        Transform t = element.UIGameObject!.transform;
        return Tweens.Shake(() => t.localPosition, v => t.localPosition = v, d, 3f, 30, 90f, fadeOut)
            .SetTarget(element.UIGameObject);
    }

    public static Tweener<float> TweenX(QRWElement element, float to, float d) => TweenX(element, element.X, to, d);

    public static Tweener<float> TweenX(QRWElement element, float from, float to, float d) =>
        Tweens.Float(from, to, d, v => UIUtils.SetX(element, v)).SetTarget(element.UIGameObject);

    public static Tweener<float> TweenY(QRWElement element, float to, float d) => TweenY(element, element.Y, to, d);

    public static Tweener<float> TweenY(QRWElement element, float from, float to, float d) =>
        Tweens.Float(from, to, d, v => UIUtils.SetY(element, v)).SetTarget(element.UIGameObject);

    public static Tweener<float> TweenX(GameObject gameObject, float to, float d) =>
        TweenX(gameObject, gameObject.transform.localPosition.x, to, d);

    public static Tweener<float> TweenX(GameObject gameObject, float from, float to, float d) =>
        LocalAxis(gameObject.transform, 0, from, to, d).SetTarget(gameObject);

    public static Tweener<float> TweenX(Transform transform, float to, float d) =>
        TweenX(transform, transform.localPosition.x, to, d);

    public static Tweener<float> TweenX(Transform transform, float from, float to, float d) =>
        LocalAxis(transform, 0, from, to, d).SetTarget(transform);

    public static Tweener<float> TweenY(GameObject gameObject, float to, float d) =>
        TweenY(gameObject, gameObject.transform.localPosition.y, to, d);

    public static Tweener<float> TweenY(GameObject gameObject, float from, float to, float d) =>
        LocalAxis(gameObject.transform, 1, from, to, d).SetTarget(gameObject);

    public static Tweener<float> TweenY(Transform transform, float to, float d) =>
        TweenY(transform, transform.localPosition.y, to, d);

    public static Tweener<float> TweenY(Transform transform, float from, float to, float d) =>
        LocalAxis(transform, 1, from, to, d).SetTarget(transform);

    /// <summary>Resizes the widget in whole units (truncated toward zero); the tween targets the widget.</summary>
    public static Tweener<float> TweenWidth(UIWidget widget, float to, float d) =>
        TweenWidth(widget, widget.width, to, d);

    public static Tweener<float> TweenWidth(UIWidget widget, float from, float to, float d) =>
        Tweens.Float(from, to, d, v => widget.width = (int)v).SetTarget(widget);

    public static Tweener<float> TweenHeight(UIWidget widget, float to, float d) =>
        TweenHeight(widget, widget.height, to, d);

    public static Tweener<float> TweenHeight(UIWidget widget, float from, float to, float d) =>
        Tweens.Float(from, to, d, v => widget.height = (int)v).SetTarget(widget);

    /// <summary>Fills a progress bar at a steady rate from its current value.</summary>
    public static Tweener<float> TweenProgress(QRWProgressBar element, float to, float d) =>
        TweenProgress(element, element.Value, to, d);

    public static Tweener<float> TweenProgress(QRWElement element, float from, float to, float d) =>
        Tweens.Float(from, to, d, v => UIUtils.SetProgress(element, v)).SetEase(Ease.Linear)
            .SetTarget(element.UIGameObject);

    private static Tweener<float> LocalAxis(Transform t, int axis, float from, float to, float d) =>
        Tweens.Float(from, to, d, v =>
        {
            Vector3 p = t.localPosition;
            t.localPosition = axis == 0 ? new Vector3(v, p.y, p.z) : new Vector3(p.x, v, p.z);
        });
}
