namespace Vexel.UI;

/// <summary>
/// A scroll position 0–1 shown as a thumb: its foreground (the child "Foreground" unless set) is drawn over
/// <see cref="barSize"/> of the length, placed by the value along the <see cref="UIProgressBar.fillDirection"/>.
/// </summary>
public sealed class UIScrollBar : UIProgressBar
{
    private float _barSize = 1f;

    private UIScrollBar()
    {
    }

    /// <summary>The thumb's share of the length, 0–1.</summary>
    public float barSize
    {
        get => _barSize;
        set
        {
            _barSize = Mathf.Clamp01(value);
            ForceUpdate();
        }
    }

    /// <inheritdoc />
    protected override Rect Region(UIFillDirection direction)
    {
        float start = value * (1f - _barSize);
        return direction switch
        {
            UIFillDirection.RightToLeft => new Rect(1f - start - _barSize, 0f, _barSize, 1f),
            UIFillDirection.BottomToTop => new Rect(0f, start, 1f, _barSize),
            UIFillDirection.TopToBottom => new Rect(0f, 1f - start - _barSize, 1f, _barSize),
            _ => new Rect(start, 0f, _barSize, 1f),
        };
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        foregroundWidget ??= transform.Find("Foreground")?.GetComponent<UIWidget>();
        base.OnEnable();
    }
}
