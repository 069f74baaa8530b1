using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;

namespace Zarn.Battle.Presentation;

/// <summary>A unit's small icon with a hit-point bar, dimmed while the unit is dead; a click takes control of
/// it whatever its side. Bound by whoever builds it.</summary>
public sealed class PlayerIcon : Behaviour
{
    public const float DeadAlpha = 0.2f;

    public Player? boundPlayer;
    public CanvasImage? icon, border;
    public HPBar? bar;

    /// <summary>The bar's hit points, and the icon fully shown at once while alive, faded over 0.2 s when dead.
    /// </summary>
    public void UpdateHP()
    {
        if (!boundPlayer) return;
        Player unit = boundPlayer!;
        if (bar) bar!.UpdateHP(unit.HP, unit.maxHP);
        if (!icon) return;
        CanvasImage image = icon!;
        Tweens.Kill(image);
        if (unit.alive) image.alpha = 1f;
        else image.TweenAlpha(DeadAlpha, IconBorder.FlashSeconds).SetUpdate(true);
    }

    public void Reset() => UpdateHP();

    public void Hit(float value) => IconBorder.Hit(border);

    public void Heal(float value) => IconBorder.Heal(border);

    /// <summary>Takes control of the unit when it is alive.</summary>
    public void OnClick()
    {
        if (boundPlayer && boundPlayer!.alive) GameplayManager.Instance?.ControlCharacter(boundPlayer);
    }
}
