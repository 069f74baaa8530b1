using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The ability panel as the abilities drive it. Values are kept here too, so a HUD built without some widget
/// still answers what was last written.
/// </summary>
internal sealed class HudAbilityPanel
{
    private readonly HUDManager _hud;
    private float _barFill = 1f;
    private Color _barColor = Color.white, _iconColor = Color.white;
    private Vector3 _barScale = Vector3.one;
    private string _iconPath = string.Empty, _timer = string.Empty, _name = string.Empty;

    public HudAbilityPanel(HUDManager hud) => _hud = hud;

    public object BarTarget { get; } = new();

    public object TimerTarget { get; } = new();

    public float BarFill
    {
        get => _barFill;
        set
        {
            _barFill = value;
            if (_hud.abilityBar) _hud.abilityBar!.fillAmount = value;
        }
    }

    public Color BarColor
    {
        get => _barColor;
        set
        {
            _barColor = value;
            if (_hud.abilityBar) _hud.abilityBar!.color = value;
        }
    }

    public Vector3 BarScale
    {
        get => _barScale;
        set
        {
            _barScale = value;
            if (_hud.abilityBar) _hud.abilityBar!.transform.localScale = value;
        }
    }

    public Color IconColor
    {
        get => _iconColor;
        set
        {
            _iconColor = value;
            if (_hud.abilityIcon) _hud.abilityIcon!.color = value;
        }
    }

    /// <summary>The icon is shipped content like the class portraits; a path that names no picture leaves the icon
    /// flat rather than failing the control change.</summary>
    public string IconPath
    {
        get => _iconPath;
        set
        {
            _iconPath = value ?? string.Empty;
            if (_hud.abilityIcon) HudPortraits.Show(_hud.abilityIcon!, _iconPath);
        }
    }

    public string Timer
    {
        get => _timer;
        set
        {
            _timer = value ?? string.Empty;
            if (_hud.abilityTimerText) _hud.abilityTimerText!.text = _timer;
        }
    }

    public string Name
    {
        get => _name;
        set
        {
            _name = value ?? string.Empty;
            // The ability's name is a key of the text table; one without a row reads as it stands.
            if (_hud.abilityNameText)
                _hud.abilityNameText!.text = Framework.Localization.LocalizationManager.Instance.Get(_name);
        }
    }
}
