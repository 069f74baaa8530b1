/*
 * Exposes the HUD as an IAbilityButton by forwarding bar, icon, timer and name access to the
 * HudAbilityPanel created in the HUD's constructor. The members are explicit implementations, so
 * callers reach them only through a reference typed as IAbilityButton.
 */
using Vexel;
using Vexel.Tweening;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

// The ability panel the abilities write to.
public sealed partial class HUDManager
{
    float IAbilityButton.abilityBarFill
    {
        get => _ability.BarFill;
        set => _ability.BarFill = value;
    }

    Color IAbilityButton.abilityBarColor
    {
        get => _ability.BarColor;
        set => _ability.BarColor = value;
    }

    Vector3 IAbilityButton.abilityBarScale
    {
        get => _ability.BarScale;
        set => _ability.BarScale = value;
    }

    Color IAbilityButton.abilityIconColor
    {
        get => _ability.IconColor;
        set => _ability.IconColor = value;
    }

    string IAbilityButton.abilityIcon
    {
        get => _ability.IconPath;
        set => _ability.IconPath = value;
    }

    string IAbilityButton.abilityTimer
    {
        get => _ability.Timer;
        set => _ability.Timer = value;
    }

    string IAbilityButton.abilityName
    {
        get => _ability.Name;
        set => _ability.Name = value;
    }

    object IAbilityButton.abilityBarTarget => _ability.BarTarget;

    object IAbilityButton.abilityTimerTarget => _ability.TimerTarget;

    /// <summary>
    /// Hands out the HUD's own list, not a copy: KillPreviousCharacterAnimation kills every tween
    /// added to it, without completing it, then empties the list.
    /// </summary>
    List<Tween> IAbilityButton.currentClassTweens => currentClassTweens;
}
