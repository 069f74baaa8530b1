using Vexel.UI;

namespace Vexel.Tweening;

/// <summary>
/// Tweens of an interface widget's look, with the widget as their target. Start values are read when each tween
/// starts. Main thread only.
/// </summary>
public static class WidgetTweens
{
    /// <summary>Tweens the widget's colour (alpha included) to endValue.</summary>
    public static Tweener<Color> TweenColor(this UIWidget widget, Color endValue, float duration)
        => Tweens(widget).To(widget.ColorGetter, widget.ColorSetter, endValue, duration).SetTarget(widget);

    /// <summary>Tweens the widget's alpha (0 to 1) to endValue.</summary>
    public static Tweener<float> TweenAlpha(this UIWidget widget, float endValue, float duration)
        => Tweens(widget).To(widget.AlphaGetter, widget.AlphaSetter, endValue, duration).SetTarget(widget);

    /// <summary>Tweens the widget's colour blending with other blendable tweens on it (see
    /// <see cref="TweenManager.BlendableColor"/>).</summary>
    public static BlendableColorTween TweenBlendableColor(this UIWidget widget, Color endValue, float duration)
        => Tweens(widget).BlendableColor(widget.ColorGetter, widget.ColorSetter, endValue, duration)
            .SetTarget(widget);

    /// <summary>
    /// Tweens the label's glyph size to endValue in layout units; each step shows the size rounded to the nearest
    /// whole unit (halves to even), never below 1.
    /// </summary>
    public static Tweener<float> TweenFontSize(this UILabel label, int endValue, float duration)
        => Tweens(label).To(() => label.fontSize, s => label.fontSize = (int)MathF.Round(s), endValue, duration)
            .SetTarget(label);

    /// <summary>Tweens the progress bar's value (0 to 1) to endValue.</summary>
    public static Tweener<float> TweenValue(this UIProgressBar bar, float endValue, float duration)
        => Tweens(bar).To(() => bar.value, v => bar.value = v, endValue, duration).SetTarget(bar);

    /// <summary>Tweens the canvas image's fill amount to endValue; the image clamps what it shows to 0–1.</summary>
    public static Tweener<float> TweenFillAmount(this CanvasImage image, float endValue, float duration)
        => Tweens(image).To(image.FillGetter, image.FillSetter, endValue, duration).SetTarget(image);

    private static TweenManager Tweens(Component component) => component.Engine.Tweens;
}
