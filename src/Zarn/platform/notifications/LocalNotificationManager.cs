using Framework.Core;

namespace Zarn.Platform;

/// <summary>
/// The reminders gathered while the game runs, one per id, handed to the device's local notifications when the
/// game goes to the background. Main thread only.
/// </summary>
public sealed class LocalNotificationManager : LazySingleton<LocalNotificationManager>
{
    private const string Category = "LocalNotifs";
    private const double MaxDelaySeconds = int.MaxValue;

    private readonly Dictionary<string, LocalNotificationEvent> _pending = new(StringComparer.Ordinal);

    private LocalNotificationManager()
    {
    }

    public IReadOnlyDictionary<string, LocalNotificationEvent> Pending => _pending;

    /// <summary>
    /// The device's number for a reminder id: h = h × 31 + each UTF-16 unit, wrapping in 32 bits, so that any run
    /// on any device cancels what an earlier one scheduled.
    /// </summary>
    public static int NotificationId(string id)
    {
        int h = 0;
        foreach (char unit in id) h = unchecked((h * 31) + unit);
        return h;
    }

    /// <summary>Keeps a prepared reminder under its id, unless its fire date has passed.</summary>
    public static void Send(LocalNotificationEvent notif)
    {
        if (notif.id == null || notif.fireDate < LocalNotificationEvent.LocalNow) return;
        Instance._pending[notif.id] = notif;
    }

    /// <summary>Keeps a reminder that fires after the wait, replacing one of that id.</summary>
    public static void Send(string id, string title, string body, double waitingTimeSeconds) =>
        Instance._pending[id] = new LocalNotificationEvent(id, title, body, waitingTimeSeconds);

    public static void Push(string id, string title, string body, double waitingTimeSeconds, bool cancelPrevious)
    {
        if (cancelPrevious) Cancel(id);
        Send(id, title, body, waitingTimeSeconds);
    }

    public static void Push(LocalNotificationEvent notif) => Send(notif);

    /// <summary>Drops the pending reminder, or, when none is pending, the device's one of that number.</summary>
    public static void Cancel(string id)
    {
        if (Instance._pending.Remove(id)) return;
        Log.TraceCategory(Category, "Cancel: '{0}'", id);
        DesktopLocalNotifications.Current.Cancel(NotificationId(id));
    }

    /// <summary>Cancels every notification on the device; the pending reminders stay.</summary>
    public void CancelAll()
    {
        Log.TraceCategory(Category, "CancelAll");
        DesktopLocalNotifications.Current.CancelAll();
    }

    /// <summary>The device shows no badge count here; the stand-in records the clear.</summary>
    public void ClearBadges() => DesktopLocalNotifications.Current.ClearBadges();

    public List<LocalNotificationEvent> GetNotifications() => _pending.Values.ToList();

    /// <summary>
    /// Hands every pending reminder to the device, dropping with an error those whose delay is outside
    /// 0 &lt; d &lt; 2^31 − 1 seconds; the map is emptied either way.
    /// </summary>
    public void SchedulePendingNotifications()
    {
        DateTime now = LocalNotificationEvent.LocalNow;
        foreach (LocalNotificationEvent notif in _pending.Values)
        {
            double delay = (notif.fireDate - now).TotalSeconds;
            if (delay <= 0 || delay >= MaxDelaySeconds)
            {
                Log.ErrorCategory(Category, "Invalid fire date Now: {0} =>To: {1}\n{2}", now, notif.fireDate,
                    notif.title);
                continue;
            }
            DesktopLocalNotifications.Current.Schedule(NotificationId(notif.id!), (long)delay, notif.title ?? "",
                notif.body ?? "", "Ticker", !string.IsNullOrEmpty(notif.soundName), true, true, "notification_icon",
                Vexel.Color.black, "large_icon");
        }
        _pending.Clear();
    }
}
