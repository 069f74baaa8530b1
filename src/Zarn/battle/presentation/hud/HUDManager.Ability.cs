using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

// The ability panel as the abilities drive it. Values are kept here too, so a HUD built without some widget
// still answers what was last written.
public sealed partial class HUDManager
{
    private float _abilityBarFill = 1f;
    private Color _abilityBarColor = Color.white, _abilityIconColor = Color.white;
    private Vector3 _abilityBarScale = Vector3.one;
    private readonly object _abilityBarTarget = new(), _abilityTimerTarget = new();
    private string _abilityIconPath = string.Empty, _abilityTimer = string.Empty, _abilityName = string.Empty;

    float IAbilityButton.abilityBarFill
    {
        get => _abilityBarFill;
        set
        {
            _abilityBarFill = value;
            if (abilityBar) abilityBar!.fillAmount = value;
        }
    }

    Color IAbilityButton.abilityBarColor
    {
        get => _abilityBarColor;
        set
        {
            _abilityBarColor = value;
            if (abilityBar) abilityBar!.color = value;
        }
    }

    Vector3 IAbilityButton.abilityBarScale
    {
        get => _abilityBarScale;
        set
        {
            _abilityBarScale = value;
            if (abilityBar) abilityBar!.transform.localScale = value;
        }
    }

    Color IAbilityButton.abilityIconColor
    {
        get => _abilityIconColor;
        set
        {
            _abilityIconColor = value;
            if (abilityIcon) abilityIcon!.color = value;
        }
    }

    /// <summary>The icon is shipped content like the class portraits; a path that names no picture leaves the icon
    /// flat rather than failing the control change.</summary>
    string IAbilityButton.abilityIcon
    {
        get => _abilityIconPath;
        set
        {
            _abilityIconPath = value ?? string.Empty;
            if (abilityIcon) HudPortraits.Show(abilityIcon!, _abilityIconPath);
        }
    }

    string IAbilityButton.abilityTimer
    {
        get => _abilityTimer;
        set
        {
            _abilityTimer = value ?? string.Empty;
            if (abilityTimerText) abilityTimerText!.text = _abilityTimer;
        }
    }

    string IAbilityButton.abilityName
    {
        get => _abilityName;
        set
        {
            _abilityName = value ?? string.Empty;
            // The ability's name is a key of the text table; one without a row reads as it stands.
            if (abilityNameText)
                abilityNameText!.text = Framework.Localization.LocalizationManager.Instance.Get(_abilityName);
        }
    }

    object IAbilityButton.abilityBarTarget => _abilityBarTarget;

    object IAbilityButton.abilityTimerTarget => _abilityTimerTarget;

    List<Tween> IAbilityButton.currentClassTweens => currentClassTweens;
}
