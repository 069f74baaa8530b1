/*
 * Keeps a scroll bar's fill direction and indicator colour and writes them to the widgets found on
 * its object. The constructor looks up the widgets, links the fill, then takes the settings from a
 * model or else from another scroll bar. Setting a property only stores it; DoUpdate calls
 * UpdateUIWidgets, which carries it over.
 */
using Framework.QuorWin;
using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>The indicator of a scroll area: a fill direction and an indicator colour, applied at each update.
/// </summary>
[Framework.QuorScript.ScriptVisible]
public class QRWScrollBar : QRWContainer
{
    private readonly UIScrollBar? _scrollBar;
    private readonly UIWidget? _foreground;

    public QRWScrollBar() : this(null, null, null) { }

    public QRWScrollBar(QRWElement element) : this(null, null, element) { }

    public QRWScrollBar(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
        _scrollBar = UIGameObject!.GetComponent<UIScrollBar>();
        // Null when the object has no child of that name; the colour step is then skipped.
        _foreground = UIGameObject.transform.Find(QRWProgressBar.ForegroundName)?.GetComponent<UIWidget>();
        // Leaves a bar that already has a fill widget as it is.
        QRWProgressBar.LinkForeground(_scrollBar, UIGameObject);
        // Set before the model is read, so it holds only when no matching model or element
        // replaces it.
        Direction = QRWScrollBarDirection.LeftToRight;
        if (model != null)
        {
            if (model is QRWScrollBarModel bar) (Direction, ScrollIndicatorColor) = (bar.Direction,
                bar.ScrollIndicatorColor);
        }
        else if (element != null)
        {
            if (element is not QRWScrollBar source)
            {
                throw new ArgumentException("Invalid argument, element is not a QRWScrollBar", nameof(element));
            }
            (Direction, ScrollIndicatorColor) = (source.Direction, source.ScrollIndicatorColor);
        }
    }

    public QRWScrollBarDirection Direction { get; set; }

    public string? ScrollIndicatorColor { get; set; }

    /// <summary>The interface's scroll bar, which a scroll area's view moves.</summary>
    public UIScrollBar? ScrollBarWidget => _scrollBar;

    public override void DoUpdate()
    {
        base.DoUpdate();
        UpdateUIWidgets();
    }

    public override void UpdateUIWidgets()
    {
        base.UpdateUIWidgets();
        if (_scrollBar) _scrollBar!.fillDirection = QRWUtils.ConvertFillDirection(Direction);
        // An empty colour leaves the indicator's present colour alone.
        if (_foreground && !string.IsNullOrEmpty(ScrollIndicatorColor))
        {
            // Opacity is read on each pass, so a changed opacity reaches the indicator together
            // with its colour.
            _foreground!.color = QRWUtils.ColorFromString(ScrollIndicatorColor, Opacity);
        }
    }
}
