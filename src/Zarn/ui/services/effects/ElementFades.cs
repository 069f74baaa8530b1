/*
 * Animates opacity for single elements, for lists or labels that take turns, and for one shared
 * full-screen overlay. The overlay is opened by the timed FadeIn, kept in FadeScreen, and closed
 * and forgotten when FadeOut finishes or RemoveFadeScreen is called. Every animation goes through
 * OpacityTo, which DecorativeEffects uses as well.
 */
using Framework.UI;
using QuorWin;
using Vexel.Tweening;
using static Zarn.UI.GameInterface;
using static Zarn.UI.InterfaceElements;

namespace Zarn.UI;

/// <summary>Opacity animations: element fades, the full-screen fade, blinks and rotating shows.</summary>
internal sealed class ElementFades
{
    private readonly GameInterface _ui;

    public ElementFades(GameInterface ui) => _ui = ui;

    public QRWElement? FadeScreen { get; private set; }

    public Sequence? FadeIn(QRWElement? element, float delay, float duration, float initOpacity) =>
        FadeElement(element, delay, duration, initOpacity, 1f);

    public Sequence? FadeOut(QRWElement? element, float delay, float duration, float initOpacity) =>
        FadeElement(element, delay, duration, initOpacity, 0f);

    public void FadeIn(float duration, float delay)
    {
        // An overlay already held is reused, but its opacity still restarts from 0.
        FadeScreen ??= UIManager.AddScreen(FadeScreenWindow, FadeScreenLayer);
        if (FadeScreen is not { } screen) return;
        screen.Opacity = 0f;
        screen.Update();
        OpacityTo(screen, 1f, duration).SetEase(Ease.InOutQuad).SetDelay(delay).SetTarget(screen.UIGameObject);
    }

    public void FadeOut(float duration)
    {
        if (!UIManager.IsOpened(FadeScreenWindow) || FadeScreen is not { } screen) return;
        // The overlay is closed only when the tween completes, as closing it earlier would cut the
        // fade short.
        OpacityTo(screen, 0f, duration).SetTarget(screen.UIGameObject).OnComplete(RemoveFadeScreen);
    }

    public void RemoveFadeScreen()
    {
        if (UIManager.IsOpened(FadeScreenWindow)) UIManager.CloseScreen(FadeScreenWindow);
        FadeScreen = null;
    }

    public Sequence? MakeAppearDisappear(QRWElement? element)
    {
        if (!IsLive(element)) return null;
        // Remembered so that each of the 3 loops, 2 seconds long, ends at the element's own
        // opacity instead of full opacity.
        float back = element!.Opacity;
        return Tweens.Sequence().Append(OpacityTo(element, 0.1f, 1f)).Append(OpacityTo(element, back, 1f))
            .SetLoops(3).SetTarget(element.UIGameObject);
    }

    public void AlternateElementVisibility(List<QRWElement>? elements, float timeBetween)
    {
        if (elements == null) return;
        int count = elements.Count;
        // Steps by two, so only entries at even positions are animated.
        for (int i = 0; i < count; i += 2)
        {
            // A dead entry leaves its turn empty: the times below depend on its index and the full
            // count, so the others do not move up.
            if (!IsLive(elements[i])) continue;
            QRWElement element = elements[i];
            if (i > 0) element.Opacity = 0f;
            // Tweens to a value already held serve as waits. For i = 2 and 2 seconds between
            // turns, the element waits 3.5 seconds, fades in over 0.5, stays for 1.5 and fades out
            // over 0.5.
            Tweens.Sequence()
                .Append(OpacityTo(element, 0f, Length(i * timeBetween - 0.5f)))
                .Append(OpacityTo(element, 1f, 0.5f))
                .Append(OpacityTo(element, 1f, Length(timeBetween - 0.5f)))
                .Append(OpacityTo(element, 0f, 0.5f))
                .Append(OpacityTo(element, 0f, Length(count * timeBetween - (i + 1) * timeBetween - 0.5f)))
                .SetLoops(-1).SetTarget(element.UIGameObject);
        }
    }

    /// <summary>
    /// Swaps the label's text with its tag and schedules itself again, so the two strings
    /// alternate. The chain ends once the label's game object is gone. Each outside call starts a
    /// chain of its own, so call it once per label.
    /// </summary>
    public void AlternateTagWithText(QRWLabel? label, float delay)
    {
        if (label == null || !label.UIGameObject) return;
        string? text = label.Text;
        label.SetText(label.Tag ?? string.Empty, true);
        label.Tag = text;
        label.Color = "FFFFFF";
        label.Opacity = 0f;
        label.Update();
        OpacityTo(label, 1f, 1f).SetTarget(label.UIGameObject);
        _ui.scheduler.Invoke(delay, () => AlternateTagWithText(label, delay));
    }

    private static Sequence? FadeElement(QRWElement? element, float delay, float duration, float from, float to)
    {
        if (!IsLive(element)) return null;
        // The starting opacity applies at once and holds through the delay, not only when the fade
        // begins.
        element!.Opacity = from;
        return Tweens.Sequence().Insert(delay, OpacityTo(element, to, duration)).SetTarget(element.UIGameObject);
    }

    /// <summary>
    /// Reads and writes the opacity through the element and sets no target, so the caller has to
    /// set one on this tween or on the sequence around it for the fade to be ended by object.
    /// </summary>
    internal static Tweener<float> OpacityTo(QRWElement element, float end, float duration) =>
        Tweens.To(() => element.Opacity, v => element.Opacity = v, end, duration);

    /// <summary>A step length; a negative one takes no time.</summary>
    private static float Length(float seconds) => MathF.Max(0f, seconds);
}
