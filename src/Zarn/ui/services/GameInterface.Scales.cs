using QuorWin;
using Vexel.Tweening;
using Vexel.UI;

namespace Zarn.UI;

// Squeezes, plain scales, the attention pulse and sprite sizing.
public sealed partial class GameInterface
{
    /// <summary>
    /// Kills the running squeeze now; after delay (game time), flattens the element by 10 % × strength while
    /// stretching it as much, over 0.7 × duration, and springs back over 0.3 × duration, repeat times (0 once,
    /// negative forever). A squeeze called again before the first has started runs beside it.
    /// </summary>
    public void SqueezeElement(QRWElement? sender, float delay, float duration, int repeat, float strength) =>
        _scales.SqueezeElement(sender, delay, duration, repeat, strength);

    public void StopSqueezeAnimation(QRWElement? element) => _scales.StopSqueezeAnimation(element);

    /// <summary>Scales the element's object to scale on every axis over duration, after delay.</summary>
    public Sequence? ScaleTo(QRWElement? element, float scale, float duration, float delay) =>
        _scales.ScaleTo(element, scale, duration, delay);

    /// <summary>
    /// The endless attention pulse: 1 s at rest, then two 5 % beats of 0.2 s out and 0.2 s back, around the
    /// scale the element had when the pulse was first built. Called again, it replays that pulse from its start.
    /// </summary>
    public void ScaleToAttract(QRWElement? element) => _scales.ScaleToAttract(element);

    /// <summary>The attention pulse after startDelay, on the element's object: dropped when that object is missing
    /// or inactive now, and when it is no longer active by then.</summary>
    public void ScaleToAttract(QRWElement? element, float startDelay) => _scales.ScaleToAttract(element, startDelay);

    public void StopScaleToAttract(QRWElement? element) => _scales.StopScaleToAttract(element);

    /// <summary>
    /// Sizes the image's sprite widget to its atlas picture times the ratio: the picture's size rounded, made even,
    /// then scaled and cut to whole units. Nothing without a sprite widget, its atlas entry or a texture.
    /// </summary>
    public void MakePixelPerfectWithRatio(QRWImage? image, float Ratio) =>
        _scales.MakePixelPerfectWithRatio(image, Ratio);

    /// <summary>
    /// Sets the sprite widget's draw type by number: 0 simple, 1 sliced, 2 tiled, 3 filled, 4 advanced. Nothing
    /// without a live sprite.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">Any other number; the draw type is left as it was.</exception>
    public void SetSpriteType(UISprite? sprite, int type) => _scales.SetSpriteType(sprite, type);
}
