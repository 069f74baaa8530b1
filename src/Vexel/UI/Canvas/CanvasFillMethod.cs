namespace Vexel.UI;

/// <summary>How a filled canvas image shows its fill amount.</summary>
public enum CanvasFillMethod
{
    /// <summary>The whole image, whatever the amount.</summary>
    None = 0,
    /// <summary>A share of the width, from the left edge (origin 0) or the right (origin 1).</summary>
    Horizontal = 1,
    /// <summary>A share of the height, from the bottom edge (origin 0) or the top (origin 1).</summary>
    Vertical = 2,
    /// <summary>A pie growing clockwise from the top edge about the centre.</summary>
    Radial360 = 3,
}
