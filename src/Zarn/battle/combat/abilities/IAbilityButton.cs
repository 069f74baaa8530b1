using Vexel;
using Vexel.Tweening;

namespace Zarn.Battle.Combat;

/// <summary>
/// The HUD's one ability button, as the abilities drive it: the bar (<c>abilityBar</c>: fill, colour, scale),
/// the icon (<c>abilityIcon</c>: picture and colour, its alpha included), the countdown (<c>abilityTimer</c>) and
/// the name (<c>abilityName</c>). The HUD implements it; <see cref="AbilityButton"/> finds the current one.
/// </summary>
public interface IAbilityButton
{
    float abilityBarFill { get; set; }

    Color abilityBarColor { get; set; }

    Vector3 abilityBarScale { get; set; }

    /// <summary>The icon's tint; its alpha is what the fades move.</summary>
    Color abilityIconColor { get; set; }

    /// <summary>The icon's picture (a resource path).</summary>
    string abilityIcon { get; set; }

    string abilityTimer { get; set; }

    string abilityName { get; set; }

    /// <summary>The object the bar's tweens are targeted at, so they can be killed by target.</summary>
    object abilityBarTarget { get; }

    /// <summary>The object the countdown's tween is targeted at.</summary>
    object abilityTimerTarget { get; }

    /// <summary>The tweens of the controlled unit; the HUD kills them all when control changes.</summary>
    List<Tween> currentClassTweens { get; }
}
