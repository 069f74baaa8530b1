namespace Vexel.UI;

/// <summary>Which way a scroll view's content may be dragged.</summary>
public enum UIScrollMovement
{
    /// <summary>Left and right only.</summary>
    Horizontal = 0,
    /// <summary>Up and down only.</summary>
    Vertical = 1,
    /// <summary>Both axes freely.</summary>
    Unrestricted = 2,
    /// <summary>Both axes, each scaled by <see cref="UIScrollView.customMovement"/>.</summary>
    Custom = 3,
}

/// <summary>What a scroll view does after the finger lifts.</summary>
public enum UIDragEffect
{
    /// <summary>It stops where it is; content out of its bounds is put back at once.</summary>
    None = 0,
    /// <summary>It glides on and stops at its bounds.</summary>
    Momentum = 1,
    /// <summary>It glides on and springs back into its bounds when it overshoots.</summary>
    MomentumAndSpring = 2,
}

/// <summary>Which point of a scroll view's content lines up with the same point of its view when the content
/// is placed (and when it is smaller than the view).</summary>
public enum UIContentPivot
{
    /// <summary>The top-left corner.</summary>
    TopLeft = 0,
    /// <summary>The middle of the top edge.</summary>
    Top = 1,
    /// <summary>The top-right corner.</summary>
    TopRight = 2,
    /// <summary>The middle of the left edge.</summary>
    Left = 3,
    /// <summary>The centre.</summary>
    Center = 4,
    /// <summary>The middle of the right edge.</summary>
    Right = 5,
    /// <summary>The bottom-left corner.</summary>
    BottomLeft = 6,
    /// <summary>The middle of the bottom edge.</summary>
    Bottom = 7,
    /// <summary>The bottom-right corner.</summary>
    BottomRight = 8,
}
