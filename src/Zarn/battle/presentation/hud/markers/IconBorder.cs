using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

/// <summary>The border flashes of the map and player icons, on real time so they keep pace in slow motion.
/// </summary>
internal static class IconBorder
{
    public const float FlashSeconds = 0.2f;

    /// <summary>Cross-fades the border to red.</summary>
    public static void Hit(CanvasImage? border)
    {
        if (!border) return;
        border!.TweenColor(Color.red, FlashSeconds).SetUpdate(true);
    }

    /// <summary>Turns the border black at once, then cross-fades it to green.</summary>
    public static void Heal(CanvasImage? border)
    {
        if (!border) return;
        CanvasImage image = border!;
        Tweens.Kill(image);
        image.color = Color.black;
        image.TweenColor(Color.green, FlashSeconds).SetUpdate(true);
    }
}
