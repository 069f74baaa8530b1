using Framework.QuorScript;
using QuorData;
using QuorWin;
using Vexel;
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
    public void SqueezeElement(QRWElement? sender, float delay, float duration, int repeat, float strength)
    {
        StopSqueezeAnimation(sender);
        ScriptUtils.CallDelayed(delay, () =>
        {
            if (!IsLive(sender)) return;
            (float x, float y) = (sender!.XScale, sender.YScale);
            Transform placement = sender.UIGameObject!.transform;
            Tweens.Sequence()
                .Append(placement.TweenScaleX(x * (1f - 0.1f * strength), 0.7f * duration).SetEase(Ease.Linear))
                .Join(placement.TweenScaleY(y * (1f + 0.1f * strength), 0.7f * duration).SetEase(Ease.Linear))
                .Append(placement.TweenScaleX(x, 0.3f * duration).SetEase(Ease.Linear))
                .Join(placement.TweenScaleY(y, 0.3f * duration).SetEase(Ease.Linear))
                .SetId(GetSqueezeElementAnimationID(sender)).SetTarget(sender.UIGameObject).SetLoops(repeat);
        });
    }

    public void StopSqueezeAnimation(QRWElement? element)
    {
        if (element != null) Tweens.Kill(GetSqueezeElementAnimationID(element));
    }

    /// <summary>Scales the element's object to scale on every axis over duration, after delay.</summary>
    public Sequence? ScaleTo(QRWElement? element, float scale, float duration, float delay)
    {
        if (!IsLive(element)) return null;
        Transform placement = element!.UIGameObject!.transform;
        return Tweens.Sequence().Insert(delay, placement.TweenScale(scale, duration)).SetTarget(element.UIGameObject);
    }

    /// <summary>
    /// The endless attention pulse: 1 s at rest, then two 5 % beats of 0.2 s out and 0.2 s back, around the
    /// scale the element had when the pulse was first built. Called again, it replays that pulse from its start.
    /// </summary>
    public void ScaleToAttract(QRWElement? element)
    {
        if (!IsLive(element)) return;
        string id = GetScaleToAttractAnimId(element!);
        var rest = new Vector3(element!.XScale, element.YScale, 1f);
        if (Tweens.Restart(id) > 0) return;
        StopScaleToAttract(element);
        Transform placement = element.UIGameObject!.transform;
        Tweens.Sequence()
            .Insert(0f, placement.TweenScale(rest, 0f))
            .Insert(1.0f, placement.TweenScale(rest * 1.05f, 0.2f)).Insert(1.2f, placement.TweenScale(rest, 0.2f))
            .Insert(1.4f, placement.TweenScale(rest * 1.05f, 0.2f)).Insert(1.6f, placement.TweenScale(rest, 0.2f))
            .SetLoops(-1).SetId(id).SetTarget(element.UIGameObject);
    }

    /// <summary>The attention pulse after startDelay, on the element's object: dropped when that object is missing
    /// or inactive now, and when it is no longer active by then.</summary>
    public void ScaleToAttract(QRWElement? element, float startDelay)
    {
        if (element?.UIGameObject is not { } engineObject || !engineObject || !engineObject.activeInHierarchy) return;
        ModelShell.InvokeOnObject(engineObject, startDelay, () => ScaleToAttract(element));
    }

    public void StopScaleToAttract(QRWElement? element)
    {
        if (element != null) Tweens.Kill(GetScaleToAttractAnimId(element));
    }

    /// <summary>
    /// Sizes the image's sprite widget to its atlas picture times the ratio: the picture's size rounded, made even,
    /// then scaled and cut to whole units. Nothing without a sprite widget, its atlas entry or a texture.
    /// </summary>
    public void MakePixelPerfectWithRatio(QRWImage? image, float Ratio)
    {
        if (image?.UIGameObject is not { } engineObject || !engineObject) return;
        if (engineObject.GetComponent<UISprite>() is not { } sprite || sprite.sprite is not { } picture) return;
        if (sprite.atlas?.texture is not { } texture || !texture) return;
        // Atlas sprites carry no padding and are drawn one pixel per unit; their slice borders lie inside the
        // sprite's rectangle, so they do not widen it.
        int width = Even((int)Math.Round((double)picture.width, MidpointRounding.ToEven));
        int height = Even((int)Math.Round((double)picture.height, MidpointRounding.ToEven));
        sprite.width = (int)(width * Ratio);
        sprite.height = (int)(height * Ratio);
    }

    /// <summary>
    /// Sets the sprite widget's draw type by number: 0 simple, 1 sliced, 2 tiled, 3 filled, 4 advanced. Nothing
    /// without a live sprite.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">Any other number; the draw type is left as it was.</exception>
    public void SetSpriteType(UISprite? sprite, int type)
    {
        if (sprite == null || !sprite) return;
        if (type is < 0 or > (int)UISpriteType.Advanced)
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, "A sprite's draw type is 0 to 4.");
        }
        sprite.type = (UISpriteType)type;
    }

    private static int Even(int value) => (value & 1) == 1 ? value + 1 : value;
}
