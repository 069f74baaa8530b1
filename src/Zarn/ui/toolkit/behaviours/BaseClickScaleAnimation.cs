using QuorWin;
using Vexel;
using Vexel.Tweening;

namespace Behaviors;

/// <summary>
/// The press, click and settle animations of <see cref="ClickScale"/>, each added to the sequence it
/// is given. A template may carry a subclass with animations of its own. The defaults scale this object's
/// transform with an elastic ease-out.
/// </summary>
public class BaseClickScaleAnimation : Behaviour
{
    public float ClickBeginAnimDuration { get; set; } = 0.5f;

    public float ClickCancelAnimDuration { get; set; } = 0.075f;

    public float PressBeginScale { get; set; } = 1.15f;

    public float PressReleaseScale { get; set; } = 1f;

    public virtual void StartHoverAnimation(Sequence sequence, QRWElement element) =>
        sequence.Insert(0f, transform.TweenScale(PressBeginScale, ClickBeginAnimDuration).SetEase(Ease.OutElastic));

    /// <summary>Without a widget on the element's object nothing is added, so the sequence ends at once.</summary>
    public virtual void StartClickAnimation(Sequence sequence, QRWElement element)
    {
        if (element.UIGameObject?.GetComponent<Vexel.UI.UIWidget>() == null) return;
        sequence.Insert(0f, transform.TweenScale(PressReleaseScale, 0f).SetEase(Ease.OutElastic));
    }

    public virtual void CancelClick(Sequence sequence, QRWElement element) =>
        sequence.Append(transform.TweenScale(PressReleaseScale, ClickCancelAnimDuration).SetEase(Ease.OutElastic));
}
