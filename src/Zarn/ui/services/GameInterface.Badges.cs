using QuorWin;

namespace Zarn.UI;

// Number badges, "new" marks and the one quick-text bubble, each a window found again inside its host by id.
public sealed partial class GameInterface
{
    public const string LittleNotificationWindow = "LittleNotification";

    public const string LittleNotificationGreenWindow = "LittleNotificationGreen";

    public const string NotificationHolderName = "NotificationHolder";

    public const string NewIndicatorWindow = "NewIndicator";

    public const string NewElementPinkWindow = "NewElementPink";

    public const string QuickTextWindow = "QuickText";

    public const string DefaultBadgeAnchor = "Top, Right";

    public void DisplayNotifications(QRWElement? container, int number) =>
        _badges.DisplayNotifications(container, number);

    public void DisplayNotifications(QRWElement? container, int number, string anchor, bool isAnimate) =>
        _badges.DisplayNotifications(container, number, anchor, isAnimate);

    /// <summary>As the four-argument form: the scale argument has no effect.</summary>
    public void DisplayNotifications(QRWElement? container, int number, string anchor, bool isAnimate, float scale) =>
        _badges.DisplayNotifications(container, number, anchor, isAnimate, scale);

    /// <summary>The green badge; the scale argument has no effect.</summary>
    public void DisplayGreenNotifications(QRWElement? container, int number, string anchor, bool isAnimate,
        float scale) => _badges.DisplayGreenNotifications(container, number, anchor, isAnimate, scale);

    /// <summary>
    /// Shows or updates the badge reading the number, its centre on the anchored corner (or on the host's
    /// "NotificationHolder"), or removes it for a number of 0 or less.
    /// </summary>
    public void DisplayNotifications(QRWElement? container, int number, string anchor, bool isAnimate, float scale,
        float xOffSet, float yOffSet, string notifRef) =>
        _badges.DisplayNotifications(container, number, anchor, isAnimate, scale, xOffSet, yOffSet, notifRef);

    public void MarkAsNew(QRWContainer? element) => _badges.MarkAsNew(element);

    public void MarkAsNew(QRWContainer? element, string position) => _badges.MarkAsNew(element, position);

    /// <summary>Adds (or shows again) the "new" mark, from the pool context's pool when one is active.</summary>
    public void MarkAsNew(QRWContainer? element, string position, bool usePool) =>
        _badges.MarkAsNew(element, position, usePool);

    /// <summary>Hides the pink "new" mark, handing it back to the pool context when it came from there.</summary>
    public void UnmarkAsNew(QRWContainer? element) => _badges.UnmarkAsNew(element);

    /// <summary>The one bubble, bound to the text, on top of the element; the one shown before goes.</summary>
    public QRWElement? DisplayQuickTextOnElement(QRWElement? element, string category, float xOffset, float yOffset) =>
        _badges.DisplayQuickTextOnElement(element, category, xOffset, yOffset);
}
