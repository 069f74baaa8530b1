/*
 * Fills a container with small child windows whose places are worked out from their index around
 * the container's centre. AddSmallIconFromList adds list entries in lines from the top, with empty
 * windows where the list is too short. DisplayStars first clears its frame and then sets a single
 * row of full and empty stars.
 */
using System.Globalization;
using Framework.QuorWin;
using QuorWin;

namespace Zarn.UI;

/// <summary>Rows and grids of small windows, and star ratings.</summary>
internal sealed class IconGrids
{
    private const float GridTopMarginExtra = 10f;

    private readonly GameInterface _ui;

    public IconGrids(GameInterface ui) => _ui = ui;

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
        int verticalPadding)
    {
        if (container == null || maxNumberPerLine <= 0) return;
        int last = endIndex != 0 && endIndex <= maxNumber ? endIndex : maxNumber;
        int shift = startingRange != 0 ? -startingRange : -startIndex;
        int count = list?.Count ?? 0;
        for (int i = startIndex; i < last; i++)
        {
            int pos = i + shift, line = pos / maxNumberPerLine, col = pos % maxNumberPerLine;
            QRWElement? item = i < count
                ? UIUtils.CreateElement(container, windowID, list![i], -1)
                : UIUtils.CreateElement(container, windowID + "Empty");
            if (item == null) continue;
            if (!string.IsNullOrEmpty(customClick)) item.BindClick(item, customClick, []);
            item.Id += i.ToString(CultureInfo.InvariantCulture);
            float cell = container.Width / maxNumberPerLine, down = line * (verticalPadding + item.Height);
            // In a 400 wide container with four per line, column 1 gives 50 + 100 - 200 = -50.
            item.X = cell * 0.5f + cell * col - container.Width * 0.5f;
            item.Y = container.Height * 0.5f - down;
            item.TopMargin = down + GridTopMarginExtra;
        }
        if (container is { IsDestroyed: false, Parent: { IsDestroyed: false } parent }) parent.Update();
    }

    public void DisplayStars(
        QRWElement? rarityFrame,
        int stars,
        string? alignment,
        int maxStars,
        bool highlightLastStar)
    {
        if (rarityFrame == null) return;
        UIUtils.ClearContainer(rarityFrame);
        int n = maxStars != 0 ? maxStars : stars;
        if (n <= 0) return;
        int w = (int)rarityFrame.Width;
        float h = rarityFrame.Height;
        // Spacing shrinks when the row is too wide, while the star size stays at the frame's
        // height: five stars at height 30 in width 100 stand 20 apart and overlap.
        float s = n * h > w ? (float)w / n : h, total = n * s;
        int size = (int)rarityFrame.Height;
        for (int k = 0; k < n; k++)
        {
            string id = k < n - stars ? "StarsEmpty" : "StarsFull";
            if (UIUtils.AppendNewElement(rarityFrame, id, k, QRWAnchorPoint.Center) is not { } star) continue;
            // k 0 is the rightmost place, so empty stars fill the right end and k == n - stars is
            // the last full one.
            star.X = s / 2f + s * (n - 1 - k) - total / 2f;
            UIUtils.SetWidth(star, size);
            UIUtils.SetHeight(star, size);
            star.Update();
            if (highlightLastStar && k == n - stars && star.Id!.Contains("Full", StringComparison.Ordinal))
            {
                _ui.MakeAppearDisappear(star);
            }
        }
    }
}
