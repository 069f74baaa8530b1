using Framework.UI;
using QuorWin;
using Vexel.Tweening;

namespace Zarn.Screens;

/// <summary>The shop's glares: each sways to its angle over 3 s and back, endlessly; two of them are additive.
/// </summary>
public static class ShopGlare
{
    public const float SwaySeconds = 3f;
    public const float SwayDegrees = 5f;

    public static void Sway(QRWElement? sender, float degrees, bool additive)
    {
        if (sender?.UIGameObject == null) return;
        // Only image elements take the blending; the glares are sprites, so the request changes nothing there.
        if (additive) UIUtils.SetAdditive(sender, true, true);
        UIAnimation.Rotate(sender, SwaySeconds, degrees).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
