namespace Framework.QuorWin;

/// <summary>
/// Which side a content anchor point leans to. Layouts may hold numbers outside the members; those lean nowhere.
/// </summary>
public static class QRWAnchorPointExtensions
{
    public static bool IsAnchoredLeft(this QRWAnchorPoint point) =>
        point is QRWAnchorPoint.TopLeft or QRWAnchorPoint.Left or QRWAnchorPoint.BottomLeft;

    public static bool IsAnchoredRight(this QRWAnchorPoint point) =>
        point is QRWAnchorPoint.TopRight or QRWAnchorPoint.Right or QRWAnchorPoint.BottomRight;

    public static bool IsAnchoredTop(this QRWAnchorPoint point) =>
        point is QRWAnchorPoint.TopLeft or QRWAnchorPoint.Top or QRWAnchorPoint.TopRight;

    public static bool IsAnchoredBottom(this QRWAnchorPoint point) =>
        point is QRWAnchorPoint.BottomLeft or QRWAnchorPoint.Bottom or QRWAnchorPoint.BottomRight;
}
