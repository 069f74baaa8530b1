using QuorWin;
using Vexel.Tweening;

namespace Zarn.UI;

// Opacity animations: element fades, the full-screen fade, blinks and rotating shows. None carries an id.
public sealed partial class GameInterface
{
    /// <summary>The open "FadeScreen" window while the screen fade is in use.</summary>
    public QRWElement? fadeScreen => _fades.FadeScreen;

    /// <summary>Shows initOpacity now, then fades the element to opaque over duration once delay has passed.
    /// </summary>
    public Sequence? FadeIn(QRWElement? element, float delay, float duration, float initOpacity) =>
        _fades.FadeIn(element, delay, duration, initOpacity);

    /// <summary>Shows initOpacity now, then fades the element out over duration once delay has passed.</summary>
    public Sequence? FadeOut(QRWElement? element, float delay, float duration, float initOpacity) =>
        _fades.FadeOut(element, delay, duration, initOpacity);

    /// <summary>
    /// Opens the "FadeScreen" window on layer -1 when it is not in use, then fades it in from transparent over
    /// duration after delay (in-out quadratic). Nothing when the window can't be opened.
    /// </summary>
    public void FadeIn(float duration, float delay) => _fades.FadeIn(duration, delay);

    /// <summary>Fades the open fade screen out over duration, then removes it; nothing when none is open.</summary>
    public void FadeOut(float duration) => _fades.FadeOut(duration);

    /// <summary>Closes the "FadeScreen" window when it is open and forgets the fade screen in every case.</summary>
    public void RemoveFadeScreen() => _fades.RemoveFadeScreen();

    /// <summary>Three times: fades to 0.1 over 1 s and back to the opacity it had at the call over 1 s.</summary>
    public Sequence? MakeAppearDisappear(QRWElement? element) => _fades.MakeAppearDisappear(element);

    /// <summary>
    /// Shows every second element (indices 0, 2, 4…) in turn for timeBetween seconds each, fading in and out over
    /// 0.5 s, forever; the elements at odd indices are left alone.
    /// </summary>
    public void AlternateElementVisibility(List<QRWElement>? elements, float timeBetween) =>
        _fades.AlternateElementVisibility(elements, timeBetween);

    /// <summary>
    /// Swaps the label's text and tag, fades the new text in from transparent over 1 s in white, and does it again
    /// every delay seconds on the scheduler until the label's object is gone or <see cref="Reset"/>.
    /// </summary>
    public void AlternateTagWithText(QRWLabel? label, float delay) => _fades.AlternateTagWithText(label, delay);
}
