using Framework.Core;

namespace Zarn.Platform;

/// <summary>
/// Local notifications in their least form: the pending ones by id, and those handed to the device when the
/// application pauses, which on desktop only records them, as it records badge clears.
/// </summary>
public sealed class LocalNotificationManager
{
    private static readonly WorldLocal<LocalNotificationManager> _instances =
        new(static () => new LocalNotificationManager());

    private readonly Dictionary<string, PendingNotification> _pending = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PendingNotification> _scheduled = new(StringComparer.Ordinal);

    public static LocalNotificationManager Instance => _instances.Value;

    public IReadOnlyDictionary<string, PendingNotification> Pending => _pending;

    public IReadOnlyDictionary<string, PendingNotification> Scheduled => _scheduled;

    /// <summary>Keeps a notification under <paramref name="id"/>, replacing a pending one of that id.</summary>
    public static void Send(string id, string title, string body, double waitingTimeSeconds) =>
        Instance._pending[id] = new PendingNotification(id, title, body, waitingTimeSeconds);

    /// <summary>Drops the pending notification, or, when none is pending, cancels the scheduled one.</summary>
    public static void Cancel(string id)
    {
        if (Instance._pending.Remove(id)) return;
        Log.Trace("Cancel: '{0}'", id);
        Instance._scheduled.Remove(id);
    }

    /// <summary>How many times the application's badge count was cleared.</summary>
    public int BadgeClears { get; private set; }

    /// <summary>At a pause: every pending notification is scheduled on the device.</summary>
    public void SchedulePendingNotifications()
    {
        foreach (var (id, notification) in _pending) _scheduled[id] = notification;
        _pending.Clear();
    }

    /// <summary>Every notification goes, pending or scheduled on the device.</summary>
    public void CancelAll()
    {
        _pending.Clear();
        _scheduled.Clear();
    }

    /// <summary>Clears the application's badge count; the desktop has none to show, so the clear is recorded.</summary>
    public void ClearBadges() => BadgeClears++;
}

/// <summary>A local notification waiting to fire after its delay in seconds.</summary>
public sealed record PendingNotification(string id, string title, string body, double waitingTimeSeconds);
