using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;

namespace Zarn.UI;

// Opacity animations: element fades, the full-screen fade, blinks and rotating shows. None carries an id.
public sealed partial class GameInterface
{
    /// <summary>The open "FadeScreen" window while the screen fade is in use.</summary>
    public QRWElement? fadeScreen { get; private set; }

    /// <summary>Shows initOpacity now, then fades the element to opaque over duration once delay has passed.
    /// </summary>
    public Sequence? FadeIn(QRWElement? element, float delay, float duration, float initOpacity) =>
        FadeElement(element, delay, duration, initOpacity, 1f);

    /// <summary>Shows initOpacity now, then fades the element out over duration once delay has passed.</summary>
    public Sequence? FadeOut(QRWElement? element, float delay, float duration, float initOpacity) =>
        FadeElement(element, delay, duration, initOpacity, 0f);

    /// <summary>
    /// Opens the "FadeScreen" window on layer -1 when it is not in use, then fades it in from transparent over
    /// duration after delay (in-out quadratic). Nothing when the window can't be opened.
    /// </summary>
    public void FadeIn(float duration, float delay)
    {
        fadeScreen ??= UIManager.AddScreen(FadeScreenWindow, FadeScreenLayer);
        if (fadeScreen is not { } screen) return;
        screen.Opacity = 0f;
        screen.Update();
        OpacityTo(screen, 1f, duration).SetEase(Ease.InOutQuad).SetDelay(delay).SetTarget(screen.UIGameObject);
    }

    /// <summary>Fades the open fade screen out over duration, then removes it; nothing when none is open.</summary>
    public void FadeOut(float duration)
    {
        if (!UIManager.IsOpened(FadeScreenWindow) || fadeScreen is not { } screen) return;
        OpacityTo(screen, 0f, duration).SetTarget(screen.UIGameObject).OnComplete(RemoveFadeScreen);
    }

    /// <summary>Closes the "FadeScreen" window when it is open and forgets the fade screen in every case.</summary>
    public void RemoveFadeScreen()
    {
        if (UIManager.IsOpened(FadeScreenWindow)) UIManager.CloseScreen(FadeScreenWindow);
        fadeScreen = null;
    }

    /// <summary>Three times: fades to 0.1 over 1 s and back to the opacity it had at the call over 1 s.</summary>
    public Sequence? MakeAppearDisappear(QRWElement? element)
    {
        if (!IsLive(element)) return null;
        float back = element!.Opacity;
        return Tweens.Sequence().Append(OpacityTo(element, 0.1f, 1f)).Append(OpacityTo(element, back, 1f))
            .SetLoops(3).SetTarget(element.UIGameObject);
    }

    /// <summary>
    /// Shows every second element (indices 0, 2, 4…) in turn for timeBetween seconds each, fading in and out over
    /// 0.5 s, forever; the elements at odd indices are left alone.
    /// </summary>
    public void AlternateElementVisibility(List<QRWElement>? elements, float timeBetween)
    {
        if (elements == null) return;
        int count = elements.Count;
        for (int i = 0; i < count; i += 2)
        {
            if (!IsLive(elements[i])) continue;
            QRWElement element = elements[i];
            if (i > 0) element.Opacity = 0f;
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
    /// Swaps the label's text and tag, fades the new text in from transparent over 1 s in white, and does it again
    /// every delay seconds on the scheduler until the label's object is gone or <see cref="Reset"/>.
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
        scheduler.Invoke(delay, () => AlternateTagWithText(label, delay));
    }

    private static Sequence? FadeElement(QRWElement? element, float delay, float duration, float from, float to)
    {
        if (!IsLive(element)) return null;
        element!.Opacity = from;
        return Tweens.Sequence().Insert(delay, OpacityTo(element, to, duration)).SetTarget(element.UIGameObject);
    }

    private static Tweener<float> OpacityTo(QRWElement element, float end, float duration) =>
        Tweens.To(() => element.Opacity, v => element.Opacity = v, end, duration);

    /// <summary>A step length; a negative one takes no time.</summary>
    private static float Length(float seconds) => MathF.Max(0f, seconds);

    private static bool IsLive(QRWElement? element) =>
        element is { IsDestroyed: false } && element.UIGameObject is { } placement && placement;
}
