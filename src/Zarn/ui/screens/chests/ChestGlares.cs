using Framework.UI;
using QuorWin;
using Vexel.Tweening;

namespace Zarn.Screens;

/// <summary>The glowing, rocking and turning glares of the loot cards and the rays behind the chest.</summary>
internal static class ChestGlares
{
    public const float RockSeconds = 3f;

    public static void Glow(QRWElement? element)
    {
        if (element != null) UIUtils.SetAdditive(element, true, true);
    }

    /// <summary>Additive, and rocking in its plane to the angle and back, 3 s each way, without end.</summary>
    public static void Rock(QRWElement? element, float degrees)
    {
        if (element?.UIGameObject == null) return;
        Glow(element);
        UIAnimation.Rotate(element, RockSeconds, degrees).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Additive, and turning steadily to the angle in 4 s, restarting without end.</summary>
    public static void Turn(QRWElement? element, float degrees)
    {
        if (element?.UIGameObject == null) return;
        Glow(element);
        UIAnimation.Rotate(element, 4f, 0f, degrees).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
