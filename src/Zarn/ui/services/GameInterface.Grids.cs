using QuorWin;

namespace Zarn.UI;

// Rows and grids of small windows, and star ratings.
public sealed partial class GameInterface
{
    /// <summary>
    /// Lays the items out as a grid of small windows, maxNumberPerLine to a line; places beyond the list get
    /// the window's "Empty" filler. horizontalPadding and anchor have no effect.
    /// </summary>
    public void AddSmallIconFromList(
        IList<object>? list,
        int maxNumber,
        QRWElement? container,
        int maxNumberPerLine,
        string windowID,
        float horizontalPadding,
        string? customClick,
        string? anchor,
        int startIndex,
        int endIndex,
        int startingRange,
        int verticalPadding) =>
        _grids.AddSmallIconFromList(list, maxNumber, container, maxNumberPerLine, windowID, horizontalPadding,
            customClick, anchor, startIndex, endIndex, startingRange, verticalPadding);

    /// <summary>
    /// A row of maxStars stars (stars when maxStars is 0) centred in the frame, the empty ones on the right; the
    /// first full star blinks when asked. alignment has no effect.
    /// </summary>
    public void DisplayStars(
        QRWElement? rarityFrame,
        int stars,
        string? alignment,
        int maxStars,
        bool highlightLastStar) => _grids.DisplayStars(rarityFrame, stars, alignment, maxStars, highlightLastStar);
}
