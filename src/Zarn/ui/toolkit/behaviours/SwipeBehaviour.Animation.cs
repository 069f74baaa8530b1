using Framework.QuorWin;
using Vexel;
using Vexel.Tweening;

namespace Behaviors;

// The ratio tweens: back to rest, and the swipe out of the screen and in from the other side.
public sealed partial class SwipeBehaviour
{
    /// <summary>Two screen sizes: well outside the screen.</summary>
    private const float OutRatio = 2f;

    /// <summary>Tweens the ratio along the axis to targetRatio with a quadratic ease-out.</summary>
    public void GoToPosition(float targetRatio) =>
        GetAnimTweener(AxisRatio, targetRatio, SwipeAnimDuration, Ease.OutQuad);

    public Tweener<float> GetAnimTweener(float ratioFrom, float ratioTo, float duration, Ease ease) =>
        Tweens.Float(ratioFrom, ratioTo, duration, UpdateRatio).SetEase(ease);

    /// <summary>The swipe out: out along the ratio's sign, "OnSwiped", then back in from the other side.</summary>
    public void GoToNewPosition()
    {
        float r = AxisRatio;
        if (r == 0f) return;
        animLocked = true;
        Sequence sequence = Tweens.Sequence().SetTarget(Element?.UIGameObject);
        float to = r > 0f ? OutRatio : -OutRatio;
        if (PlaySwipeOutAnim) sequence.Append(GetAnimTweener(r, to, SwipeAnimDuration, Ease.OutQuad));
        SwipeDirection direction = DirectionOf(SwipeRatio);
        sequence.AppendCallback(() =>
        {
            animLocked = false;
            Element?.TryCallFunction("OnSwiped", [this, direction]);
            Element?.TryCallFunction("OnSwipeMovement", [this]);
            if (AutoSwipeElement) UpdateElementPosition();
        });
        if (PlaySwipeInAnim) sequence.Append(GetAnimTweener(-to, 0f, SwipeAnimDuration, Ease.Linear));
        // Set before the sequence runs: with the out animation on, the element then stays out after it.
        else UpdateRatio(0f);
    }

    public void UpdateRatio(float ratio)
    {
        if (Movement == QRWScrollMovement.Vertical) SwipeRatio = new Vector2(0f, ratio);
        else if (Movement == QRWScrollMovement.Horizontal) SwipeRatio = new Vector2(ratio, 0f);
        if (AutoSwipeElement) UpdateElementPosition();
        Element?.TryCallFunction("OnSwipeMovement", [this]);
    }

    public void UpdateElementPosition() =>
        transform.localPosition = initPosition
            + new Vector3(Screen.width * SwipeRatio.x, Screen.height * SwipeRatio.y, 0f);
}
