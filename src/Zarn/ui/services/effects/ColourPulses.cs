/*
 * Animates the colour of an element's widget with tween sequences. Pulses and the rainbow share
 * one animation id per element: PreparePulse stops whatever runs under it and restores the saved
 * look, and only then is the widget's colour read as the one to return to. Fades and blinks carry
 * no such id, so StopPulseToColor does not end them. The sequences take the game object as target,
 * the key under which PendingTimers ends tweens.
 */
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using static Zarn.UI.GameInterface;
using static Zarn.UI.InterfaceElements;

namespace Zarn.UI;

/// <summary>Colour animations of an element's widget: delayed fades to a colour, pulses, the rainbow, blinks.</summary>
internal sealed class ColourPulses
{
    private static readonly Color RainbowMagenta = new(1f, 0f, 1f, 1f / 255f);
    private static readonly Color RainbowYellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    private static readonly Color RainbowAzure = new(0f, 192f / 255f, 1f, 1f / 255f);
    private static readonly Color RainbowGreen = new(0f, 1f, 0f, 1f);

    private readonly GameInterface _ui;

    public ColourPulses(GameInterface ui) => _ui = ui;

    public void FadeToColor(object? target, float delay, int r, int g, int b, float duration) =>
        FadeToColor(target, delay, Channels(r, g, b), duration);

    public void FadeToColor(object? target, float delay, string colorString, float duration) =>
        FadeToColor(target, delay, FromString(colorString), duration);

    /// <summary>
    /// The alpha is replaced by 1. Opaque returns a Color, which selects the private overload;
    /// passing the Color32 on unchanged would make this method call itself.
    /// </summary>
    public void FadeToColor(object? target, float delay, Color32 color, float duration) =>
        FadeToColor(target, delay, Opaque(color), duration);

    public void PulseToColor(QRWElement? element, float length, int r, int g, int b, float duration) =>
        Pulse(element, length, duration, Channels(r, g, b));

    public void PulseToColor(QRWElement? element, float length, string colorString, float duration) =>
        Pulse(element, length, duration, FromString(colorString));

    public void PulseToColor(QRWElement? element, float length, QRWColor color, float duration) =>
        Pulse(element, length, duration, Opaque(color));

    public void PulseToColor(QRWElement? element, float length, Color32 color, float duration) =>
        Pulse(element, length, duration, Opaque(color));

    public void RainbowColor(QRWElement? element, float length, float duration)
    {
        if (PreparePulse(element) is not { } widget) return;
        // Read after PreparePulse, so it is the restored colour and not one caught halfway through
        // an earlier pulse.
        Color back = widget.color;
        Tweens.Sequence()
            .Append(widget.TweenColor(RainbowMagenta, length)).Append(widget.TweenColor(RainbowYellow, length))
            .Append(widget.TweenColor(RainbowAzure, length)).Append(widget.TweenColor(RainbowGreen, length))
            .Append(widget.TweenColor(back, length))
            .SetLoops(PulseLoops(length, duration)).SetId(_ui.GetPulseToColorAnimId(element!))
            .SetTarget(element!.UIGameObject);
    }

    /// <summary>
    /// Ends a pulse or rainbow and sets the widget's colour again from the element's own colour
    /// text, since a killed tween leaves it wherever it was.
    /// </summary>
    public void StopPulseToColor(QRWElement? element)
    {
        if (element == null) return;
        Tweens.Kill(_ui.GetPulseToColorAnimId(element));
        UIWidget? widget = PulseWidget(element);
        if (widget == null) return;
        // A progress bar is coloured through its foreground widget, so its ProgressionColor is the
        // text that applies. With no text the widget turns white.
        string? text = element is QRWProgressBar bar ? bar.ProgressionColor : element.Color;
        widget.color = string.IsNullOrEmpty(text) ? Color.white : QRWUtils.ColorFromString(text, element.Opacity);
    }

    public Sequence? Blink(QRWElement? element, Color color1, Color color2, float duration, int repeat, int loop)
    {
        // Only sprites and labels can blink, and of a label only its first component; other
        // elements give null.
        UIWidget? widget = element switch
        {
            QRWSprite sprite => sprite.SpriteComponent,
            QRWLabel label => label.labelsComponent.FirstOrDefault(),
            _ => null,
        };
        if (!IsLive(element) || widget == null) return null;
        Color back = widget.color;
        Sequence blink = Tweens.Sequence();
        for (int i = 0; i < repeat; i++)
        {
            blink.Append(widget.TweenColor(color1, duration)).Append(widget.TweenColor(color2, duration));
        }
        // Goes back to the first colour at once and then holds it for 2 seconds by tweening to the
        // same value. With 3 repeats of 0.1 seconds per colour, one loop lasts 0.6 + 2 = 2.6
        // seconds.
        return blink.Append(widget.TweenColor(back, 0f)).Append(widget.TweenColor(back, 2f))
            .SetLoops(loop).SetTarget(element!.UIGameObject);
    }

    private void FadeToColor(object? target, float delay, Color color, float duration)
    {
        // Scripts may pass an element, a game object or a component; other values resolve to null
        // and are ignored below.
        GameObject? engineObject = target switch
        {
            QRWElement element => element.UIGameObject,
            GameObject plain => plain,
            Component component => component.gameObject,
            _ => null,
        };
        if (!engineObject || engineObject!.GetComponent<UIWidget>() is not { } widget) return;
        // The delay is a tween to the colour the widget already has, so it is held at that colour
        // until the fade starts.
        Tweens.Sequence().Append(widget.TweenColor(widget.color, delay)).Append(widget.TweenColor(color, duration))
            .SetTarget(engineObject);
    }

    private void Pulse(QRWElement? element, float length, float duration, Color color)
    {
        if (PreparePulse(element) is not { } widget) return;
        Color back = widget.color;
        // One loop goes to the colour and back, taking twice the length: a length of 0.5 and a
        // duration of 3 give 3 loops. A duration of 0 or less pulses until it is stopped.
        Tweens.Sequence().Append(widget.TweenColor(color, length)).Append(widget.TweenColor(back, length))
            .SetLoops(PulseLoops(length, duration)).SetId(_ui.GetPulseToColorAnimId(element!))
            .SetTarget(element!.UIGameObject);
    }

    /// <summary>
    /// Stops the running pulse and puts back the look saved at the first pulse (saving it on the first), so the
    /// new pulse returns to the element's own colour; the widget to pulse, or none.
    /// </summary>
    private UIWidget? PreparePulse(QRWElement? element)
    {
        if (element == null || !element.UIGameObject) return null;
        // Has to come before the look is restored, or the running tween would go on writing its
        // own colours.
        StopPulseToColor(element);
        // A missing colour is saved as an empty string, so the type test still recognises it as
        // saved at the next pulse.
        if (element.Get(OldColorKey) is string oldColor) UIUtils.SetColor(element, oldColor);
        else element.Set(OldColorKey, element.Color ?? string.Empty);
        if (element.Get(OldOpacityKey) is float oldOpacity) UIUtils.SetOpacity(element, oldOpacity);
        else element.Set(OldOpacityKey, element.Opacity);
        return PulseWidget(element);
    }

    /// <summary>
    /// Has to match the colour text chosen in StopPulseToColor: the foreground for a progress bar,
    /// the element's own widget otherwise. It is null when a bar has no such widget.
    /// </summary>
    private static UIWidget? PulseWidget(QRWElement element) =>
        element is QRWProgressBar bar ? bar.ProgressBarWidget?.foregroundWidget : element.Widget;

    // A zero length would make the count infinite: such a pulse plays once.
    private static int PulseLoops(float length, float duration) =>
        duration > 0f ? (length > 0f ? (int)MathF.Min(int.MaxValue, MathF.Floor(duration / (2f * length))) : 1) : -1;

    /// <summary>
    /// Maps 0 to 255 onto 0 to 1, so 51 becomes 0.2; values outside that range are not clamped
    /// here.
    /// </summary>
    private static Color Channels(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private static Color FromString(string? text) => Opaque(QRWUtils.Color32FromString(text ?? string.Empty, 1f));

    private static Color Opaque(Color32 color) => new(color.r / 255f, color.g / 255f, color.b / 255f, 1f);
}
