using Framework.Core;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

/// <summary>
/// A pooled floating text over the reticle (a damage or heal number, a kill count): it rises by a tenth of the
/// screen's height over a second, fades out in its second half and goes back to its pool after a second.
/// </summary>
public sealed class UI_ShotConfirmedAnimation : Behaviour
{
    public const float LifeSeconds = 1f;
    public const float RiseShareOfScreen = 0.1f;
    private const float FadeSeconds = 0.5f;

    public CanvasText? text;

    private Tweener<float>? _fade, _move;
    private float _startY, _rise;
    private Action? _recycle;
    // Kept: a number shown on every hit makes no closures.
    private Func<Tweener<float>>? _newFade, _newMove;
    private Action<float>? _fadeStep, _riseStep;

    /// <summary>Shows txt and starts the rise, the fade and the return to the pool.</summary>
    public void Init(string txt)
    {
        if (!text) text = GetComponent<CanvasText>();
        if (text) text!.text = txt;
        // The rise is relative to where the widget starts this time, in its parent's local units.
        _startY = transform.localPosition.y;
        _rise = RiseShareOfScreen * ScreenHeightInLocalUnits();
        // The fade's start shows through its delay: a widget back from its pool must not stay faded out.
        Fade(1f);
        HudTweens.Replay(ref _fade, 1f, 0f, FadeSeconds, _newFade ??= NewFade);
        HudTweens.Replay(ref _move, 0f, 1f, LifeSeconds, _newMove ??= NewMove);
        Tweens.DelayedCall(LifeSeconds, _recycle ??= Recycle);
    }

    private Tweener<float> NewFade() =>
        Tweens.Float(1f, 0f, FadeSeconds, _fadeStep ??= Fade).SetDelay(LifeSeconds - FadeSeconds).SetTarget(this);

    private Tweener<float> NewMove() => Tweens.Float(0f, 1f, LifeSeconds, _riseStep ??= Rise).SetTarget(this);

    private void Fade(float alpha) => SetAlpha(text, alpha);

    private void Rise(float share)
    {
        Vector3 p = transform.localPosition;
        transform.localPosition = new Vector3(p.x, _startY + _rise * share, p.z);
    }

    private static void SetAlpha(CanvasText? label, float alpha)
    {
        if (label) label!.alpha = alpha;
    }

    private float ScreenHeightInLocalUnits()
    {
        UIRoot? root = GetComponentInParent<UIRoot>();
        return root ? root!.activeHeight : Screen.height;
    }

    private void Recycle()
    {
        if (this) gameObject.Recycle(HUDManager.DamageConfirmedPool, HUDManager.ConfirmPoolCapacity);
    }
}
