using QuorWin;
using Vexel;
using Vexel.Tweening;

namespace Zarn.UI;

// Colour animations of an element's widget: delayed fades to a colour, pulses, the rainbow, blinks.
public sealed partial class GameInterface
{
    public const string OldColorKey = "oldColor";

    public const string OldOpacityKey = "oldOpacity";

    /// <summary>
    /// Holds the widget of target (an engine object, a component or an element) on its colour for delay seconds,
    /// then fades it to the colour over duration. Nothing for a missing target or one without a widget.
    /// </summary>
    public void FadeToColor(object? target, float delay, int r, int g, int b, float duration) =>
        _pulses.FadeToColor(target, delay, r, g, b, duration);

    public void FadeToColor(object? target, float delay, string colorString, float duration) =>
        _pulses.FadeToColor(target, delay, colorString, duration);

    public void FadeToColor(object? target, float delay, Color32 color, float duration) =>
        _pulses.FadeToColor(target, delay, color, duration);

    /// <summary>
    /// Pulses the element's widget to the colour over length and back over length, duration ÷ (2 × length)
    /// times (at least once), or forever when duration is not above 0. A running pulse or rainbow stops first.
    /// </summary>
    public void PulseToColor(QRWElement? element, float length, int r, int g, int b, float duration) =>
        _pulses.PulseToColor(element, length, r, g, b, duration);

    public void PulseToColor(QRWElement? element, float length, string colorString, float duration) =>
        _pulses.PulseToColor(element, length, colorString, duration);

    public void PulseToColor(QRWElement? element, float length, QRWColor color, float duration) =>
        _pulses.PulseToColor(element, length, color, duration);

    public void PulseToColor(QRWElement? element, float length, Color32 color, float duration) =>
        _pulses.PulseToColor(element, length, color, duration);

    /// <summary>The pulse through magenta, yellow, azure and green and back, each step over length.</summary>
    public void RainbowColor(QRWElement? element, float length, float duration) =>
        _pulses.RainbowColor(element, length, duration);

    /// <summary>Kills the running pulse or rainbow and gives the widget the element's own colour.</summary>
    public void StopPulseToColor(QRWElement? element) => _pulses.StopPulseToColor(element);

    /// <summary>
    /// A sprite's or label's widget goes to color1 then color2 over duration each, repeat times, then back to its
    /// colour and rests 2 s on it; the whole loop times. Other elements are not animated.
    /// </summary>
    public Sequence? Blink(QRWElement? element, Color color1, Color color2, float duration, int repeat, int loop) =>
        _pulses.Blink(element, color1, color2, duration, repeat, loop);
}
