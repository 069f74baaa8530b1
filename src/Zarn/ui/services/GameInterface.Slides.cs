using QuorWin;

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
    public void SlideIn(QRWElement? element, float duration, float screenXPercentage, float screenYPercentage) =>
        _slides.SlideIn(element, duration, screenXPercentage, screenYPercentage);

    /// <summary>
    /// Tweens the element to the screen point, to scale 0 and to transparent over duration, with the closing
    /// sound; closing it is the caller's business. Touch input is locked meanwhile.
    /// </summary>
    public void SlideOut(QRWElement? element, float duration, float screenXPercentage, float screenYPercentage) =>
        _slides.SlideOut(element, duration, screenXPercentage, screenYPercentage);

    /// <summary>
    /// The endless hover: up by distance, down below its place and back, 1 s each. Called again, it replays the
    /// hover built first, from the place captured then.
    /// </summary>
    public void FlyHoverAnimation(QRWElement? element, float distance) => _slides.FlyHoverAnimation(element, distance);

    public void StopFlyHoverAnimation(QRWElement? element) => _slides.StopFlyHoverAnimation(element);

    /// <summary>
    /// The endless nudge of an arrow: up 5 units and down below its place, 0.3 s each, each cycle again from the
    /// place. A running hover is stopped first; called again, it replays the nudge built first.
    /// </summary>
    public void ArrowMovingUpAnimation(QRWElement? element) => _slides.ArrowMovingUpAnimation(element);

    public void StopArrowMovingUpAnimation(QRWElement? element) => _slides.StopArrowMovingUpAnimation(element);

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
        float initDelay) => _slides.MakeTextJump(hpDammage, textToBind, direction, totalLength, distance, initDelay);
}
