using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The sparkle of the window "Glare": drawn additively, it pulses to its colour, grows, turns, shrinks away and
/// is destroyed half a second after it started. Asked again while alive, it starts over.
/// </summary>
[QuorScriptClass]
public static class UI_Main_Glare_glare1
{
    public const float PulseSeconds = 1f;
    public const float PulseDurationSeconds = 2f;
    public const float GrowSeconds = 0.3f;
    public const float TurnSeconds = 0.5f;
    public const float TurnDegrees = 35f;
    public const float DisappearDelaySeconds = 0.3f;
    public const float ShrinkSeconds = 0.2f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element != null) UIUtils.SetAdditive(element, true, false);
    }

    /// <summary>Starts the glare from the beginning: a running one is stopped first, its removal with it.</summary>
    public static void StartAnimation(QRWElement? element, float scale, string? color)
    {
        if (element is not { IsDestroyed: false, UIGameObject: { } placed }) return;
        Tweens.Kill(placed);
        Tweens.Kill(placed.transform);
        GameInterface.Instance.StopPulseToColor(element);
        Color target = ColorHelper.ToColor(color ?? string.Empty);
        GameInterface.Instance.PulseToColor(element, PulseSeconds, Channel(target.r), Channel(target.g),
            Channel(target.b), PulseDurationSeconds);
        UIAnimation.TweenScale(element, 0f, scale, GrowSeconds);
        UIAnimation.Rotate(element, TurnSeconds, TurnDegrees);
        Tweens.DelayedCall(DisappearDelaySeconds, () => element.CallFunction(nameof(Disappear), [])).SetTarget(placed);
    }

    /// <summary>Shrinks from its present size to nothing, then goes.</summary>
    public static void Disappear(QRWElement? element)
    {
        if (element is not { IsDestroyed: false, UIGameObject: { } placed }) return;
        UIAnimation.TweenScale(element, placed.transform.localScale.x, 0f, ShrinkSeconds).SetEase(Ease.Linear);
        Tweens.DelayedCall(ShrinkSeconds, () => element.CallFunction(nameof(Destroy), [])).SetTarget(placed);
    }

    public static void Destroy(QRWElement? element)
    {
        if (element is { IsDestroyed: false }) element.Destroy();
    }

    private static int Channel(float value) => (int)Math.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
