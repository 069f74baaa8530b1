/*
 * Shows a count, a "new" mark or a short text on an element by putting a child window in it. The
 * shorter badge and mark overloads fill in defaults and end in the longest one, which finds or
 * makes the window and passes it to PlaceBadge or PlaceMark for its position. No list of badges is
 * kept: the element tree is the state, searched by window id. The quick text is the exception,
 * held in a field so that the next one can replace it.
 */
using System.Globalization;
using Framework.Core;
using Framework.QuorWin;
using QuorWin;
using static Zarn.UI.GameInterface;

namespace Zarn.UI;

/// <summary>
/// Number badges, "new" marks and the one quick-text bubble, each a window found again inside its host by id.
/// </summary>
internal sealed class NotificationBadges
{
    private QRWElement? _quickText;

    private readonly GameInterface _ui;

    public NotificationBadges(GameInterface ui) => _ui = ui;

    public void DisplayNotifications(QRWElement? container, int number) =>
        DisplayNotifications(container, number, DefaultBadgeAnchor, false, 1f, 0f, 0f, LittleNotificationWindow);

    public void DisplayNotifications(QRWElement? container, int number, string anchor, bool isAnimate) =>
        DisplayNotifications(container, number, anchor, isAnimate, 1f, 0f, 0f, LittleNotificationWindow);

    public void DisplayNotifications(QRWElement? container, int number, string anchor, bool isAnimate, float scale) =>
        DisplayNotifications(container, number, anchor, isAnimate, 1f, 0f, 0f, LittleNotificationWindow);

    public void DisplayGreenNotifications(QRWElement? container, int number, string anchor, bool isAnimate,
        float scale) =>
        DisplayNotifications(container, number, anchor, isAnimate, 1f, 0f, 0f, LittleNotificationGreenWindow);

    /// <summary>
    /// A badge already in the container is reused, so repeated calls change its number instead of
    /// stacking badges. Zero or a negative number destroys it, and a missing or destroyed container
    /// is ignored.
    /// </summary>
    public void DisplayNotifications(QRWElement? container, int number, string anchor, bool isAnimate, float scale,
        float xOffSet, float yOffSet, string notifRef)
    {
        if (container is not { IsDestroyed: false }) return;
        QRWElement? badge = container.FindChild(notifRef, true);
        if (number <= 0)
        {
            if (badge is { IsDestroyed: false }) badge.Destroy();
            return;
        }
        badge ??= UIUtils.CreateElement(container, notifRef);
        if (badge == null) return;
        UIUtils.SetText(badge.FindChild("NotificationLabel", true), number.ToString(CultureInfo.InvariantCulture));
        (badge.XScale, badge.YScale) = (scale, scale);
        PlaceBadge(container, badge, anchor, scale, xOffSet, yOffSet);
        // The attracting animation runs on the container, so the whole host moves and not just the
        // badge.
        if (isAnimate) _ui.ScaleToAttract(container);
        badge.Update();
    }

    public void MarkAsNew(QRWContainer? element) => MarkAsNew(element, "top", true);

    public void MarkAsNew(QRWContainer? element, string position) => MarkAsNew(element, position, true);

    public void MarkAsNew(QRWContainer? element, string position, bool usePool)
    {
        if (element == null)
        {
            Log.Error("MarkAsNew has been called on a null object");
            return;
        }
        // The pool is used only when the caller allows it and a pool context is active. Without
        // it, a mark already in the element is shown again rather than doubled; the pooled path
        // skips that search.
        bool pooled = usePool && PoolContextManager.HasCurrentActiveContext;
        if (!pooled && element.FindChild(NewIndicatorWindow, true) is { } existing)
        {
            existing.Visible = true;
            return;
        }
        QRWElement? mark = pooled
            ? PoolContextManager.GetObject<QRWElement>(NewIndicatorWindow,
                static () => QRWFactory.Resolve(NewIndicatorWindow))
            : QRWFactory.Resolve(NewIndicatorWindow);
        if (mark == null) return;
        mark.Visible = true;
        element.AddChild(mark);
        PlaceMark(element, mark, position);
        mark.BindData(null);
    }

    public void UnmarkAsNew(QRWContainer? element)
    {
        if (element?.FindChild(NewElementPinkWindow, true) is not { } mark) return;
        // The mark is hidden in either case, but it leaves its host only when the pool's
        // FreeObject answers true; otherwise it stays as an invisible child.
        if (PoolContextManager.FreeObject(NewElementPinkWindow, mark)) element.RemoveChild(mark);
        mark.Visible = false;
    }

    public QRWElement? DisplayQuickTextOnElement(QRWElement? element, string category, float xOffset, float yOffset)
    {
        // The previous bubble goes first, whichever element it was on, so this instance shows one
        // at a time.
        if (_quickText is { IsDestroyed: false } previous) previous.Destroy();
        _quickText = UIUtils.CreateElement(element, QuickTextWindow, category, -1);
        if (_quickText == null || element == null) return _quickText;
        // Half of both heights puts the bubble just above the element: heights 100 and 20 with a
        // yOffset of 5 give 50 + 10 + 5 = 65.
        UIUtils.SetY(_quickText, element.Height * 0.5f + _quickText.Height * 0.5f + yOffset);
        UIUtils.SetX(_quickText, xOffset);
        return _quickText;
    }

    private static void PlaceBadge(QRWElement container, QRWElement badge, string anchor, float scale,
        float xOffSet, float yOffSet)
    {
        // A holder in the container's layout decides position and size by itself; anchor, scale
        // and offsets are then ignored.
        if (container.FindChild(NotificationHolderName, true) is { } holder)
        {
            (badge.X, badge.Y, badge.Width, badge.Height) = (holder.X, holder.Y, holder.Width, holder.Height);
            return;
        }
        badge.Anchor = QRWUtils.ConvertAnchorBitField(anchor);
        // The anchor is matched by case-sensitive parts, so "TopRight" sets both margins. Each is
        // minus half the scaled size plus the offset: a badge 40 high at scale 1 with no offset
        // gets -20.
        if (anchor.Contains("Top", StringComparison.Ordinal)) badge.TopMargin = badge.Height * -0.5f * scale + yOffSet;
        if (anchor.Contains("Right", StringComparison.Ordinal))
        {
            badge.RightMargin = badge.Width * -0.5f * scale + xOffSet;
        }
        if (anchor.Contains("Left", StringComparison.Ordinal)) badge.LeftMargin = badge.Width * -0.5f * scale + xOffSet;
        badge.X += xOffSet;
        badge.Y += yOffSet;
    }

    private static void PlaceMark(QRWElement element, QRWElement mark, string position)
    {
        // An unknown position leaves the mark where it is. For "topLeft", a 40 by 20 mark on a 200
        // by 100 element gets Y = 50 + 10 = 60 and X = 20 - 100 = -80.
        switch (position)
        {
            case "top": (mark.Anchor, mark.TopMargin) = (AnchorBitfield.Top, -mark.Height); break;
            case "topInside": mark.Y = element.Height * 0.5f - mark.Height * 0.25f; break;
            case "topLeft":
                mark.Y = element.Height * 0.5f + mark.Height * 0.5f;
                mark.X = mark.Width * 0.5f - element.Width * 0.5f;
                break;
            case "bottom": (mark.Anchor, mark.BottomMargin) = (AnchorBitfield.Bottom, -mark.Height); break;
            case "bottomInside": mark.Y = -element.Height * 0.5f; break;
            case "right": (mark.Anchor, mark.LeftMargin) = (AnchorBitfield.Left, element.Width); break;
        }
    }
}
