/*
 * Moves an element's engine object by tweening its local position, with scale or opacity alongside
 * where needed. SlideIn and SlideOut share ScreenPoint for the far end and LockForSlide for a lock
 * as long as the move. The hover and the arrow nudge loop without end until the matching stop
 * method kills them by id, and a second start restarts the running loop rather than adding
 * another. MakeTextJump runs once and closes the text's window when it ends.
 */
using QuorData;
using QuorWin;
using QuorWin.Events;
using Vexel;
using Vexel.Tweening;
using static Zarn.UI.GameInterface;
using static Zarn.UI.InterfaceElements;

namespace Zarn.UI;

/// <summary>
/// Movement of an element's object: slides to and from a point of the screen, the endless hover and arrow nudge, and
/// the jump of a floating damage text.
/// </summary>
internal sealed class ElementSlides
{
    private readonly GameInterface _ui;

    public ElementSlides(GameInterface ui) => _ui = ui;

    public void SlideIn(QRWElement? element, float duration, float screenXPercentage, float screenYPercentage)
    {
        if (!IsLive(element)) return;
        LockForSlide(duration);
        Transform placement = element!.UIGameObject!.transform;
        (Vector3 position, Vector3 scale) = (placement.localPosition, placement.localScale);
        // The pose read above is where the slide ends, so the element must already stand at its
        // final place and size when this is called.
        placement.localPosition = ScreenPoint(screenXPercentage, screenYPercentage);
        placement.localScale = Vector3.zero;
        placement.TweenLocalPosition(position, duration).SetEase(Ease.OutQuad);
        placement.TweenScale(scale, duration).SetEase(Ease.OutQuad);
    }

    public void SlideOut(QRWElement? element, float duration, float screenXPercentage, float screenYPercentage)
    {
        if (!IsLive(element)) return;
        LockForSlide(duration);
        Transform placement = element!.UIGameObject!.transform;
        placement.TweenLocalPosition(ScreenPoint(screenXPercentage, screenYPercentage), duration)
            .SetEase(Ease.OutQuad);
        // Leaves the element at zero scale and, through the fade below, zero opacity; nothing in
        // this method puts them back.
        placement.TweenScale(Vector3.zero, duration).SetEase(Ease.OutQuad);
        ElementFades.OpacityTo(element, 0f, duration).SetEase(Ease.InCubic).SetTarget(element.UIGameObject);
        ClickSounds.Play(SlideOutSound);
    }

    public void FlyHoverAnimation(QRWElement? element, float distance)
    {
        if (!IsLive(element)) return;
        string id = _ui.GetFlyHoverAnimId(element!);
        Transform placement = element!.UIGameObject!.transform;
        Vector3 rest = placement.localPosition;
        // A restarted loop keeps the rest point it was built around; the position just read, which
        // may be in mid-hover, is then not used.
        if (Tweens.Restart(id) > 0) return;
        Tweens.Kill(id);
        var offset = new Vector3(0f, distance, 0f);
        Tweens.Sequence().Append(placement.TweenLocalPosition(rest + offset, 1f))
            .Append(placement.TweenLocalPosition(rest - offset, 1f)).Append(placement.TweenLocalPosition(rest, 1f))
            .SetLoops(-1).SetId(id).SetTarget(element.UIGameObject);
    }

    public void StopFlyHoverAnimation(QRWElement? element)
    {
        if (element != null) Tweens.Kill(_ui.GetFlyHoverAnimId(element));
    }

    public void ArrowMovingUpAnimation(QRWElement? element)
    {
        if (!IsLive(element)) return;
        string id = _ui.GetArrowMovingUpAnimID(element!);
        Transform placement = element!.UIGameObject!.transform;
        Vector3 rest = placement.localPosition;
        if (Tweens.Restart(id) > 0) return;
        // Hover and nudge both write the local position, so the two must not run together.
        StopFlyHoverAnimation(element);
        var offset = new Vector3(0f, 5f, 0f);
        Tweens.Sequence().Append(placement.TweenLocalPosition(rest + offset, 0.3f))
            .Append(placement.TweenLocalPosition(rest - offset, 0.3f))
            .SetLoops(-1).SetId(id).SetTarget(element.UIGameObject);
    }

    public void StopArrowMovingUpAnimation(QRWElement? element)
    {
        if (element != null) Tweens.Kill(_ui.GetArrowMovingUpAnimID(element));
    }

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
        // With totalLength 1.2 and no initDelay the move takes 1 second and the fade runs from 0.8
        // to 1.2. initDelay pushes back only the fade.
        Tweens.Sequence()
            .Insert(0f, placement.TweenLocalPosition(jump, totalLength * 5f / 6f).SetRelative())
            .Insert(totalLength * 4f / 6f + initDelay, ElementFades.OpacityTo(text, 0f, totalLength * 2f / 6f))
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

    /// <summary>
    /// Takes fractions of the screen: 0.5 on a 1920 wide screen gives 960. The result is used as a
    /// local position, so it counts from the parent's origin.
    /// </summary>
    private static Vector3 ScreenPoint(float x, float y) => new(Screen.width * x, Screen.height * y, 0f);
}
