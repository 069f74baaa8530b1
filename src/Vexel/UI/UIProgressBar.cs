namespace Vexel.UI;

/// <summary>
/// Shows a value 0–1 by drawing that share of its foreground widget, growing from the edge its
/// <see cref="fillDirection"/> starts at. Main thread only.
/// </summary>
public class UIProgressBar : Behaviour
{
    private float _value = 1f;
    private UIFillDirection _direction;
    private UIWidget? _foreground;

    /// <summary>Bars are added with <see cref="GameObject.AddComponent{T}"/>.</summary>
    protected UIProgressBar()
    {
    }

    /// <summary>The value, clamped to 0–1.</summary>
    public float value
    {
        get => _value;
        set
        {
            _value = Mathf.Clamp01(float.IsNaN(value) ? 0f : value);
            ForceUpdate();
        }
    }

    /// <summary>Which way the bar fills.</summary>
    public UIFillDirection fillDirection
    {
        get => _direction;
        set
        {
            _direction = value;
            ForceUpdate();
        }
    }

    /// <summary>The widget drawn in part; null leaves nothing to fill.</summary>
    public UIWidget? foregroundWidget
    {
        get => _foreground;
        set
        {
            if (_foreground is not null && !ReferenceEquals(_foreground, value))
            {
                _foreground.FillRegion = new Rect(0f, 0f, 1f, 1f);
                _foreground.RadialFill = 1f;
            }
            _foreground = value;
            ForceUpdate();
        }
    }

    /// <summary>Applies the value to the foreground now.</summary>
    public void ForceUpdate()
    {
        if (_foreground is null) return;
        _foreground.FillRegion = Region(_direction);
        _foreground.RadialFill = _direction == UIFillDirection.Radial360 ? _value : 1f;
    }

    /// <summary>The drawn part of the foreground, 0–1 from its lower-left corner, for direction.</summary>
    protected virtual Rect Region(UIFillDirection direction) => FillRegionFor(direction, _value);

    /// <summary>The drawn part 0–1 from the lower-left corner of a rectangle filled to value in direction; the
    /// whole rectangle for a radial fill (its cut is a turn, not a region).</summary>
    public static Rect FillRegionFor(UIFillDirection direction, float value) => direction switch
    {
        UIFillDirection.Radial360 => new Rect(0f, 0f, 1f, 1f),
        UIFillDirection.RightToLeft => new Rect(1f - value, 0f, value, 1f),
        UIFillDirection.BottomToTop => new Rect(0f, 0f, 1f, value),
        UIFillDirection.TopToBottom => new Rect(0f, 1f - value, 1f, value),
        _ => new Rect(0f, 0f, value, 1f),
    };

    /// <inheritdoc />
    protected override void OnEnable() => ForceUpdate();
}
