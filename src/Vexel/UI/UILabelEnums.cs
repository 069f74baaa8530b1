namespace Vexel.UI;

/// <summary>Horizontal placement of each line of a label in its rectangle.</summary>
public enum UITextAlignment
{
    /// <summary>Lines start at the left edge.</summary>
    Left = 0,
    /// <summary>Lines are centred.</summary>
    Center = 1,
    /// <summary>Lines end at the right edge.</summary>
    Right = 2,
}

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum UILabelOverflow
{
    /// <summary>Wraps at the width and lowers the font size until the text fits the rectangle.</summary>
    ShrinkContent = 0,
    /// <summary>Never wraps (line breaks only); the rectangle takes the text's size.</summary>
    ResizeFreely = 1,
    /// <summary>Wraps at the width; the height takes the text's height.</summary>
    ResizeHeight = 2,
    /// <summary>Wraps at the width; lines below the rectangle are dropped.</summary>
    ClampContent = 3,
}

/// <summary>An extra copy of the text drawn beneath it.</summary>
public enum UILabelEffect
{
    /// <summary>No effect.</summary>
    None = 0,
    /// <summary>One copy moved by <c>effectDistance</c> (right and down).</summary>
    Shadow = 1,
    /// <summary>Four copies moved diagonally by <c>effectDistance</c>.</summary>
    Outline = 2,
}

/// <summary>Which way a bar fills as its value grows.</summary>
public enum UIFillDirection
{
    /// <summary>From the left edge.</summary>
    LeftToRight = 0,
    /// <summary>From the right edge.</summary>
    RightToLeft = 1,
    /// <summary>From the bottom edge.</summary>
    BottomToTop = 2,
    /// <summary>From the top edge.</summary>
    TopToBottom = 3,
    /// <summary>A pie growing clockwise from the top edge about the centre.</summary>
    Radial360 = 4,
}
