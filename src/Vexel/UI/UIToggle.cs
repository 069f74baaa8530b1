namespace Vexel.UI;

/// <summary>
/// An on/off element: a click flips <see cref="value"/>, and its <see cref="activeSprite"/> shows (alpha 1) while
/// on and hides (alpha 0) while off. Main thread only.
/// </summary>
public sealed class UIToggle : Behaviour
{
    private bool _value;
    private UIWidget? _activeSprite;

    private UIToggle()
    {
    }

    /// <summary>The widget shown while on (a check mark); sized by whoever lays the toggle out.</summary>
    public UIWidget? activeSprite
    {
        get => _activeSprite;
        set
        {
            _activeSprite = value;
            Show();
        }
    }

    /// <summary>On or off; a change shows or hides <see cref="activeSprite"/> and raises
    /// <see cref="onChange"/>.</summary>
    public bool value
    {
        get => _value;
        set
        {
            bool changed = _value != value;
            _value = value;
            Show();
            if (changed) onChange?.Invoke();
        }
    }

    /// <summary>Raised after <see cref="value"/> changed.</summary>
    public event Action? onChange;

    /// <inheritdoc />
    protected override void OnEnable() => Show();

    private void Show()
    {
        if (_activeSprite is { } sprite && sprite) sprite.alpha = _value ? 1f : 0f;
    }

    private void OnClick() => value = !_value;
}
