/*
 * Runs scale tweens on an element's engine object and sets the size and draw type of sprites. The
 * squeeze and the attention pulse carry an id that belongs to the element, through which their
 * stop methods kill them; ScaleTo sets no id and hands its sequence to the caller instead. The
 * squeeze and the pulse take XScale and YScale as the shape to return to, so these must hold the
 * resting scale when the tween is built.
 */
using Framework.QuorScript;
using QuorData;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using static Zarn.UI.InterfaceElements;

namespace Zarn.UI;

/// <summary>Squeezes, plain scales, the attention pulse and sprite sizing.</summary>
internal sealed class ElementScales
{
    private readonly GameInterface _ui;

    public ElementScales(GameInterface ui) => _ui = ui;

    public void SqueezeElement(QRWElement? sender, float delay, float duration, int repeat, float strength)
    {
        StopSqueezeAnimation(sender);
        ScriptUtils.CallDelayed(delay, () =>
        {
            // Checked here and not before the wait, as the element can be destroyed during the
            // delay.
            if (!IsLive(sender)) return;
            (float x, float y) = (sender!.XScale, sender.YScale);
            Transform placement = sender.UIGameObject!.transform;
            // With scale 1, strength 1 and duration 1 the element goes to 0.9 wide and 1.1 tall in
            // 0.7 seconds, then back in 0.3.
            Tweens.Sequence()
                .Append(placement.TweenScaleX(x * (1f - 0.1f * strength), 0.7f * duration).SetEase(Ease.Linear))
                .Join(placement.TweenScaleY(y * (1f + 0.1f * strength), 0.7f * duration).SetEase(Ease.Linear))
                .Append(placement.TweenScaleX(x, 0.3f * duration).SetEase(Ease.Linear))
                .Join(placement.TweenScaleY(y, 0.3f * duration).SetEase(Ease.Linear))
                .SetId(_ui.GetSqueezeElementAnimationID(sender)).SetTarget(sender.UIGameObject).SetLoops(repeat);
        });
    }

    public void StopSqueezeAnimation(QRWElement? element)
    {
        if (element != null) Tweens.Kill(_ui.GetSqueezeElementAnimationID(element));
    }

    public Sequence? ScaleTo(QRWElement? element, float scale, float duration, float delay)
    {
        if (!IsLive(element)) return null;
        Transform placement = element!.UIGameObject!.transform;
        return Tweens.Sequence().Insert(delay, placement.TweenScale(scale, duration)).SetTarget(element.UIGameObject);
    }

    public void ScaleToAttract(QRWElement? element)
    {
        if (!IsLive(element)) return;
        string id = _ui.GetScaleToAttractAnimId(element!);
        var rest = new Vector3(element!.XScale, element.YScale, 1f);
        // A count above zero means the pulse already exists; it starts over with the rest scale it
        // was built with.
        if (Tweens.Restart(id) > 0) return;
        StopScaleToAttract(element);
        Transform placement = element.UIGameObject!.transform;
        // One round rests for a second, swells by 5 % twice and ends at 1.8 seconds; the
        // zero-length tween first puts the element at its rest scale.
        Tweens.Sequence()
            .Insert(0f, placement.TweenScale(rest, 0f))
            .Insert(1.0f, placement.TweenScale(rest * 1.05f, 0.2f)).Insert(1.2f, placement.TweenScale(rest, 0.2f))
            .Insert(1.4f, placement.TweenScale(rest * 1.05f, 0.2f)).Insert(1.6f, placement.TweenScale(rest, 0.2f))
            .SetLoops(-1).SetId(id).SetTarget(element.UIGameObject);
    }

    public void ScaleToAttract(QRWElement? element, float startDelay)
    {
        if (element?.UIGameObject is not { } engineObject || !engineObject || !engineObject.activeInHierarchy) return;
        ModelShell.InvokeOnObject(engineObject, startDelay, () => ScaleToAttract(element));
    }

    public void StopScaleToAttract(QRWElement? element)
    {
        if (element != null) Tweens.Kill(_ui.GetScaleToAttractAnimId(element));
    }

    public void MakePixelPerfectWithRatio(QRWImage? image, float Ratio)
    {
        if (image?.UIGameObject is not { } engineObject || !engineObject) return;
        if (engineObject.GetComponent<UISprite>() is not { } sprite || sprite.sprite is not { } picture) return;
        if (sprite.atlas?.texture is not { } texture || !texture) return;
        // Atlas sprites carry no padding and are drawn one pixel per unit; their slice borders lie inside the
        // sprite's rectangle, so they do not widen it.
        int width = Even((int)Math.Round((double)picture.width, MidpointRounding.ToEven));
        int height = Even((int)Math.Round((double)picture.height, MidpointRounding.ToEven));
        // The even size is scaled and then cut to a whole number, so a 35 pixel side at ratio 0.7
        // becomes 36, then 25.2, then 25.
        sprite.width = (int)(width * Ratio);
        sprite.height = (int)(height * Ratio);
    }

    public void SetSpriteType(UISprite? sprite, int type)
    {
        // A missing sprite returns before the range check, so a bad type throws only when there is
        // a sprite to set.
        if (sprite == null || !sprite) return;
        if (type is < 0 or > (int)UISpriteType.Advanced)
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, "A sprite's draw type is 0 to 4.");
        }
        sprite.type = (UISpriteType)type;
    }

    private static int Even(int value) => (value & 1) == 1 ? value + 1 : value;
}
