using QuorData;
using QuorWin;
using QuorWin.Events;
using Vexel;
using Vexel.Tweening;

namespace Zarn.UI;

// Movement of an element's object: slides to and from a point of the screen, the endless hover and arrow nudge,
// and the jump of a floating damage text.
public sealed partial class GameInterface
{
    public const string SlideOutSound = "MenuClose";

    /// <summary>
    /// Puts the element at the screen point (fractions of the screen's pixel size) at scale 0, then tweens it back
    /// to its place and scale over duration (out-quadratic); touch input is locked meanwhile.
    /// </summary>
    public void SlideIn(QRWElement? element, float duration, float screenXPercentage, float screenYPercentage)
    {
        if (!IsLive(element)) return;
        LockForSlide(duration);
        Transform placement = element!.UIGameObject!.transform;
        (Vector3 position, Vector3 scale) = (placement.localPosition, placement.localScale);
        placement.localPosition = ScreenPoint(screenXPercentage, screenYPercentage);
        placement.localScale = Vector3.zero;
        placement.TweenLocalPosition(position, duration).SetEase(Ease.OutQuad);
        placement.TweenScale(scale, duration).SetEase(Ease.OutQuad);
    }

    /// <summary>
    /// Tweens the element to the screen point, to scale 0 and to transparent over duration, with the closing
    /// sound; closing it is the caller's business. Touch input is locked meanwhile.
    /// </summary>
    public void SlideOut(QRWElement? element, float duration, float screenXPercentage, float screenYPercentage)
    {
        if (!IsLive(element)) return;
        LockForSlide(duration);
        Transform placement = element!.UIGameObject!.transform;
        placement.TweenLocalPosition(ScreenPoint(screenXPercentage, screenYPercentage), duration)
            .SetEase(Ease.OutQuad);
        placement.TweenScale(Vector3.zero, duration).SetEase(Ease.OutQuad);
        OpacityTo(element, 0f, duration).SetEase(Ease.InCubic).SetTarget(element.UIGameObject);
        ClickSounds.Play(SlideOutSound);
    }

    /// <summary>
    /// The endless hover: up by distance, down below its place and back, 1 s each. Called again, it replays the
    /// hover built first, from the place captured then.
    /// </summary>
    public void FlyHoverAnimation(QRWElement? element, float distance)
    {
        if (!IsLive(element)) return;
        string id = GetFlyHoverAnimId(element!);
        Transform placement = element!.UIGameObject!.transform;
        Vector3 rest = placement.localPosition;
        if (Tweens.Restart(id) > 0) return;
        Tweens.Kill(id);
        var offset = new Vector3(0f, distance, 0f);
        Tweens.Sequence().Append(placement.TweenLocalPosition(rest + offset, 1f))
            .Append(placement.TweenLocalPosition(rest - offset, 1f)).Append(placement.TweenLocalPosition(rest, 1f))
            .SetLoops(-1).SetId(id).SetTarget(element.UIGameObject);
    }

    public void StopFlyHoverAnimation(QRWElement? element)
    {
        if (element != null) Tweens.Kill(GetFlyHoverAnimId(element));
    }

    /// <summary>
    /// The endless nudge of an arrow: up 5 units and down below its place, 0.3 s each, each cycle again from the
    /// place. A running hover is stopped first; called again, it replays the nudge built first.
    /// </summary>
    public void ArrowMovingUpAnimation(QRWElement? element)
    {
        if (!IsLive(element)) return;
        string id = GetArrowMovingUpAnimID(element!);
        Transform placement = element!.UIGameObject!.transform;
        Vector3 rest = placement.localPosition;
        if (Tweens.Restart(id) > 0) return;
        StopFlyHoverAnimation(element);
        var offset = new Vector3(0f, 5f, 0f);
        Tweens.Sequence().Append(placement.TweenLocalPosition(rest + offset, 0.3f))
            .Append(placement.TweenLocalPosition(rest - offset, 0.3f))
            .SetLoops(-1).SetId(id).SetTarget(element.UIGameObject);
    }

    public void StopArrowMovingUpAnimation(QRWElement? element)
    {
        if (element != null) Tweens.Kill(GetArrowMovingUpAnimID(element));
    }

    /// <summary>
    /// Binds the text and jumps it: sideways by −100 × direction and up by distance over 5/6 of the length,
    /// fading out over its last 2/6 (after initDelay); then a window element is closed and destroyed.
    /// </summary>
    public void MakeTextJump(
        QRWElement? hpDammage,
        object? textToBind,
        int direction,
        float totalLength,
        float distance,
        float initDelay)
    {
        if (!IsLive(hpDammage)) return;
        QRWElement text = hpDammage!;
        text.BindData(textToBind);
        Transform placement = text.UIGameObject!.transform;
        var jump = new Vector3(-100f * direction, distance, 0f);
        Tweens.Sequence()
            .Insert(0f, placement.TweenLocalPosition(jump, totalLength * 5f / 6f).SetRelative())
            .Insert(totalLength * 4f / 6f + initDelay, OpacityTo(text, 0f, totalLength * 2f / 6f))
            .SetTarget(text.UIGameObject)
            .OnComplete(() =>
            {
                if (text is QRWContainer window) QRWWindowManager.Instance?.CloseWindow(window, null, true);
            });
    }

    private static void LockForSlide(float duration)
    {
        if (duration > 0f) ModelShell.LockForDuration(duration, string.Empty);
    }

    private static Vector3 ScreenPoint(float x, float y) => new(Screen.width * x, Screen.height * y, 0f);
}
