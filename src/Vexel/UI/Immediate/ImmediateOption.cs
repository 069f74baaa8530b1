namespace Vexel.UI.Immediate;

/// <summary>Which side of a control an <see cref="ImmediateOption"/> sizes.</summary>
public enum ImmediateOptionKind
{
    /// <summary>The control's width.</summary>
    Width,
    /// <summary>The control's height.</summary>
    Height,
}

/// <summary>
/// A fixed size for one side of an immediate-mode control, in screen pixels. A control given none takes its
/// natural size: its text's printed size plus the padding.
/// </summary>
public readonly record struct ImmediateOption(ImmediateOptionKind Kind, float Pixels)
{
    /// <summary>A width of pixels screen pixels; 0 or less leaves the natural width.</summary>
    public static ImmediateOption Width(float pixels) => new(ImmediateOptionKind.Width, pixels);

    /// <summary>A height of pixels screen pixels; 0 or less leaves the natural height.</summary>
    public static ImmediateOption Height(float pixels) => new(ImmediateOptionKind.Height, pixels);

    /// <summary>
    /// The width and height of fractions of the current screen (<see cref="Screen.width"/> by
    /// <see cref="Screen.height"/>): 0.2, 0.1 is a fifth of the width by a tenth of the height.
    /// </summary>
    public static (ImmediateOption Width, ImmediateOption Height) ScreenFraction(float width, float height) =>
        (Width(width * Screen.width), Height(height * Screen.height));
}
