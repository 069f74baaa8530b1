using Framework.Core;
using Vexel;

namespace Zarn.Platform;

/// <summary>
/// The device's local notifications on the desktop, which shows none: what is scheduled is kept in a list of the
/// world, one log line per call, so that tests and the log can see what the device was asked.
/// </summary>
public sealed class DesktopLocalNotifications
{
    private const string Category = "LocalNotifs";
    private static readonly WorldLocal<DesktopLocalNotifications> _instances = new(static () => new());

    private readonly List<ScheduledNotification> _scheduled = new();

    public static DesktopLocalNotifications Current => _instances.Value;

    /// <summary>What is on the device, in scheduling order.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    /// <summary>How many times the application's badge count was cleared.</summary>
    public int BadgeClears { get; private set; }

    public bool IsScheduled(int id) => _scheduled.Exists(n => n.id == id);

    /// <summary>Schedules a notification; one already under that id is replaced, as the device does.</summary>
    public void Schedule(
        int id,
        long delaySeconds,
        string title,
        string message,
        string ticker,
        bool sound,
        bool vibrate,
        bool light,
        string smallIcon,
        Color smallIconColor,
        string largeIcon)
    {
        _scheduled.RemoveAll(n => n.id == id);
        _scheduled.Add(new ScheduledNotification(id, delaySeconds, title, message, ticker, sound, vibrate, light,
            smallIcon, smallIconColor, largeIcon));
        Log.TraceCategory(Category, "Scheduled notification {0} in {1}s: {2}", id, delaySeconds, title);
    }

    public void Cancel(int id)
    {
        _scheduled.RemoveAll(n => n.id == id);
        Log.TraceCategory(Category, "Cancelled notification {0}", id);
    }

    public void ClearBadges() => BadgeClears++;

    public void CancelAll()
    {
        _scheduled.Clear();
        Log.TraceCategory(Category, "Cancelled every notification");
    }
}

/// <summary>One notification as the device was asked to schedule it.</summary>
public sealed record ScheduledNotification(
    int id,
    long delaySeconds,
    string title,
    string message,
    string ticker,
    bool sound,
    bool vibrate,
    bool light,
    string smallIcon,
    Color smallIconColor,
    string largeIcon);
