using Vexel;

namespace QuorWin;

/// <summary>
/// The layout size and safe area as the window manager knows them, for the elements and behaviours that scale
/// with the screen. Rectangles are in layout units centred on the layout's origin. Main thread.
/// </summary>
public interface ILayoutMetrics
{
    /// <summary>The reference layout size of the project.</summary>
    Vector2 ProjectLayoutSize { get; }

    /// <summary>The layout size of the current screen.</summary>
    Vector2 LayoutSize { get; }

    /// <summary>The factor elements that scale with the aspect ratio take.</summary>
    float LayoutAspectAdapter { get; }

    /// <summary>The reference aspect ratio, width ÷ height.</summary>
    float LayoutAspectRatioReference { get; }

    /// <summary>False when the safe area covers the whole screen.</summary>
    bool IsSafeAreaActive { get; }

    /// <summary>The whole layout area.</summary>
    Rect GetWorkingArea();

    /// <summary>The part of the layout area that no notch or rounded corner covers.</summary>
    Rect GetSafeArea();

    /// <summary>Recomputes the panel depths of the open windows (or only the dynamic ones).</summary>
    void UpdatePanelDepth(bool dynamicOnly);
}
