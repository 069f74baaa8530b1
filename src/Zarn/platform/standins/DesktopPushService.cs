using Framework.Core;

namespace Zarn.Platform;

/// <summary>How a notification that arrives while the game is in front is shown.</summary>
public enum PushDisplay
{
    None = 0,
    InAppAlert = 1,
    Notification = 2,
}

/// <summary>
/// The push-notification service on the desktop, which receives none: starting it and the tags sent are recorded
/// for the world, and a test can hand it an "opened" notification. Nothing leaves the machine.
/// </summary>
public sealed class DesktopPushService
{
    private static readonly WorldLocal<DesktopPushService> _instances = new(static () => new());

    private readonly Dictionary<string, string> _tags = new(StringComparer.Ordinal);
    private Action<PushOpenedResult>? _opened;

    public static DesktopPushService Current => _instances.Value;

    /// <summary>Whether <see cref="Builder.EndInit"/> has run.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>The app id it was started with; kept for checks, never logged.</summary>
    public string? AppId { get; private set; }

    public PushDisplay inFocusDisplaying { get; set; }

    /// <summary>The tags as last sent, merged by name.</summary>
    public IReadOnlyDictionary<string, string> Tags => _tags;

    public Builder StartInit(string appId, string senderProjectNumber) => new(this, appId);

    public void SendTags(Dictionary<string, string> tags)
    {
        foreach ((string key, string value) in tags) _tags[key] = value;
        Log.TraceCategory(PushServiceHelper.Category, "Sent {0} tags", tags.Count);
    }

    /// <summary>Hands an opened notification with that data map to the service's handler, as a device would.</summary>
    public void InjectOpened(Dictionary<string, object?>? additionalData) =>
        _opened?.Invoke(new PushOpenedResult(new PushNotification(new PushPayload(additionalData))));

    /// <summary>The start-up's chained calls.</summary>
    public sealed class Builder
    {
        private readonly DesktopPushService _service;
        private readonly string _appId;
        private Action<PushOpenedResult>? _opened;

        internal Builder(DesktopPushService service, string appId)
        {
            _service = service;
            _appId = appId;
        }

        public Builder HandleNotificationOpened(Action<PushOpenedResult> handler)
        {
            _opened = handler;
            return this;
        }

        public void EndInit()
        {
            _service.AppId = _appId;
            _service._opened = _opened;
            _service.IsStarted = true;
        }
    }
}

/// <summary>An opened push notification as the service hands it over.</summary>
public sealed record PushOpenedResult(PushNotification? notification);

public sealed record PushNotification(PushPayload? payload);

public sealed record PushPayload(Dictionary<string, object?>? additionalData);
