using Framework.Core;

namespace Zarn.Platform;

/// <summary>One reminder the game wants shown later, at <see cref="fireDate"/> in the device's local time.</summary>
public sealed class LocalNotificationEvent
{
    public enum Type
    {
        Pending = 0,
        SystemPending = 1,
        SystemReceived = 2,
    }

    public LocalNotificationEvent()
    {
    }

    /// <summary>A reminder that fires <paramref name="waitingTimeSeconds"/> from the device's local now.</summary>
    public LocalNotificationEvent(string id, string title, string body, double waitingTimeSeconds)
    {
        this.id = id;
        this.title = title;
        this.body = body;
        SetWaitDuration(waitingTimeSeconds);
    }

    public string? id { get; set; }
    public string? title { get; set; }
    public string? body { get; set; }
    public DateTime fireDate { get; set; }

    /// <summary>Carried, not used on this platform.</summary>
    public int badgeCount { get; set; }
    public bool hideDisplay { get; set; }
    public string? customInfo { get; set; }
    public Type type { get; set; }

    /// <summary>When not empty the notification plays a sound.</summary>
    public string? soundName { get; set; }

    /// <summary>The device's local now, from the world's clock.</summary>
    public static DateTime LocalNow => WorldClock.Current.GetLocalNow().DateTime;

    public void SetWaitDuration(double waitingTimeSeconds) => fireDate = LocalNow.AddSeconds(waitingTimeSeconds);

    public void Send() => LocalNotificationManager.Send(this);
}
