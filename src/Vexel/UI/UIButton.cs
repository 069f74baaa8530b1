namespace Vexel.UI;

/// <summary>The looks of a <see cref="UIButton"/>.</summary>
public enum UIButtonState
{
    /// <summary>At rest: <see cref="UIButton.defaultColor"/>.</summary>
    Normal = 0,
    /// <summary>The pointer is over it: <see cref="UIButton.hover"/>.</summary>
    Hover = 1,
    /// <summary>A finger is down on it: <see cref="UIButton.pressed"/>.</summary>
    Pressed = 2,
    /// <summary>It takes no input: <see cref="UIButton.disabledColor"/>.</summary>
    Disabled = 3,
}

/// <summary>
/// A clickable element: follows the pointer pass's hover, press and click on its object's collider, tints its
/// target widget with the colour of its state through a <see cref="TweenColor"/> over <see cref="duration"/>,
/// and raises <see cref="onClick"/>. Main thread only.
/// </summary>
public sealed class UIButton : Behaviour
{
    private Color? _defaultColor;
    private GameObject? _tweenTarget;

    private UIButton()
    {
    }

    /// <summary>The object whose widget is tinted; this object when null.</summary>
    public GameObject? tweenTarget
    {
        get => _tweenTarget ? _tweenTarget : gameObject;
        set => _tweenTarget = value;
    }

    /// <summary>The resting colour; the target widget's tint when the button first looks.</summary>
    public Color defaultColor
    {
        get => _defaultColor ??= tweenTarget?.GetComponent<UIWidget>()?.color ?? Color.white;
        set
        {
            _defaultColor = value;
            if (state == UIButtonState.Normal) SetState(UIButtonState.Normal, false);
        }
    }

    /// <summary>The colour while the pointer is over the button.</summary>
    public Color hover { get; set; } = new(225f / 255f, 200f / 255f, 150f / 255f, 1f);

    /// <summary>The colour while pressed.</summary>
    public Color pressed { get; set; } = new(183f / 255f, 163f / 255f, 123f / 255f, 1f);

    /// <summary>The colour while disabled.</summary>
    public Color disabledColor { get; set; } = Color.gray;

    /// <summary>Seconds a change of look takes.</summary>
    public float duration { get; set; } = 0.2f;

    /// <summary>The current look.</summary>
    public UIButtonState state { get; private set; }

    /// <summary>
    /// True when the button takes input: it is enabled and its collider (if any) is. Setting it switches the
    /// collider and shows the normal or disabled look.
    /// </summary>
    public bool isEnabled
    {
        get => enabled && GetComponent<BoxCollider>() is not { enabled: false };
        set
        {
            if (GetComponent<BoxCollider>() is { } collider) collider.enabled = value;
            SetState(value ? UIButtonState.Normal : UIButtonState.Disabled, false);
        }
    }

    /// <summary>Raised on each click while enabled.</summary>
    public event Action? onClick;

    /// <summary>Shows the look of s, faded over <see cref="duration"/>, or at once when immediate.</summary>
    public void SetState(UIButtonState s, bool immediate)
    {
        state = s;
        if (tweenTarget is not { } target) return;
        Color colour = s switch
        {
            UIButtonState.Hover => hover,
            UIButtonState.Pressed => pressed,
            UIButtonState.Disabled => disabledColor,
            _ => defaultColor,
        };
        TweenColor.Begin(target, immediate ? 0f : duration, colour);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _ = defaultColor;
        SetState(isEnabled ? UIButtonState.Normal : UIButtonState.Disabled, true);
    }

    private bool PointerIsOver => Engine.Interface.lastHit.gameObject == gameObject;

    private void OnHover(bool over)
    {
        if (!isEnabled || state == UIButtonState.Pressed) return;
        SetState(over ? UIButtonState.Hover : UIButtonState.Normal, false);
    }

    private void OnPress(bool down)
    {
        if (!isEnabled) return;
        SetState(down ? UIButtonState.Pressed : PointerIsOver ? UIButtonState.Hover : UIButtonState.Normal, false);
    }

    private void OnClick()
    {
        if (isEnabled) onClick?.Invoke();
    }
}
