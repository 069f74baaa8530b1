using QuorWin.Events;

namespace QuorWin;

// The placement operations tweens and behaviours need, in their least form: each sets the value, keeps the
// anchored margins in step and pushes the result onto the engine object.
public static partial class UIUtils
{
    /// <summary>Moves the element along x, shifting its left and right margins by the same amount.</summary>
    public static void SetX(QRWElement element, float x)
    {
        float delta = x - element.X;
        element.X = x;
        element.LeftMargin += delta;
        element.RightMargin -= delta;
        Apply(element);
    }

    /// <summary>Moves the element along y, shifting its bottom and top margins by the same amount.</summary>
    public static void SetY(QRWElement element, float y)
    {
        float delta = y - element.Y;
        element.Y = y;
        element.BottomMargin += delta;
        element.TopMargin -= delta;
        Apply(element);
    }

    public static void SetWidth(QRWElement element, float width)
    {
        element.Width = width;
        Apply(element);
    }

    public static void SetScale(QRWElement element, float xScale, float yScale)
    {
        element.XScale = xScale;
        element.YScale = yScale;
        Apply(element);
    }

    /// <summary>Sets the value of a progress bar (and its bar widget); nothing for other elements.</summary>
    public static void SetProgress(QRWElement element, float value)
    {
        if (element is QRWProgressBar bar) bar.Value = value;
    }

    /// <summary>Triggers the element's click dispatcher when it has one.</summary>
    public static void SimulateClick(QRWElement element) =>
        element.UIGameObject?.GetComponent<ClickDispatcher>()?.TriggerClick();

    private static void Apply(QRWElement element)
    {
        element.MarkUpdatedNeeded();
        if (element.UIGameObject && !element.IsDestroyed) element.ResetWidgetParams();
    }
}
