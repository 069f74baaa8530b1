using Framework.QuorWin;
using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>A value 0–1 shown as a filled bar; the value reaches the bar at once, the fill colour at the next
/// update.</summary>
[Framework.QuorScript.ScriptVisible]
public class QRWProgressBar : QRWContainer
{
    /// <summary>The name of the template's child that is filled.</summary>
    public const string ForegroundName = "Foreground";

    private readonly UIProgressBar? _progressBar;
    private float _value;

    public QRWProgressBar() : this(null, null, null) { }

    public QRWProgressBar(QRWElement element) : this(null, null, element) { }

    public QRWProgressBar(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
        _progressBar = UIGameObject!.GetComponent<UIProgressBar>();
        LinkForeground(_progressBar, UIGameObject);
        // Fetched before the model is read, so the model's value shows at once.
        if (model != null)
        {
            if (model is QRWProgressBarModel bar) (Value, ProgressionColor) = (bar.Value, bar.ProgressionColor);
        }
        else if (element != null)
        {
            if (element is not QRWProgressBar source)
            {
                throw new ArgumentException("Invalid argument, element is not a QRWProgressBar", nameof(element));
            }
            (Value, ProgressionColor) = (source.Value, source.ProgressionColor);
        }
    }

    /// <summary>The fill, 0 empty to 1 full; the element does not clamp it.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = value;
            if (_progressBar) _progressBar!.value = value;
        }
    }

    public string? ProgressionColor { get; set; }

    /// <summary>The fill widget's own colour, not stored by the element.</summary>
    public Color ProgressColor
    {
        get => _progressBar?.foregroundWidget?.color ?? Vexel.Color.white;
        set
        {
            if (_progressBar?.foregroundWidget is { } fill) fill.color = value;
        }
    }

    public UIProgressBar? ProgressBarWidget => _progressBar;

    public override void DoUpdate()
    {
        base.DoUpdate();
        UpdateUIWidgets();
    }

    public override void UpdateUIWidgets()
    {
        base.UpdateUIWidgets();
        if (!_progressBar) return;
        if (!string.IsNullOrEmpty(ProgressionColor) && _progressBar!.foregroundWidget is { } fill)
        {
            fill.color = QRWUtils.ColorFromString(ProgressionColor, Opacity);
        }
        _progressBar!.value = _value;
    }

    /// <summary>A bar's link to its fill is not copied with the template, so it is made from the named child.
    /// </summary>
    internal static void LinkForeground(UIProgressBar? bar, GameObject owner)
    {
        if (!bar || bar!.foregroundWidget != null) return;
        if (owner.transform.Find(ForegroundName) is { } child) bar.foregroundWidget = child.GetComponent<UIWidget>();
    }
}
