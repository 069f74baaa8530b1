using System.Collections;

namespace Online.Legacy;

/// <summary>Raised with each batch of notifications that holds at least one.</summary>
public delegate void NotificationsReceivedHandler(List<PlayerNotification> notifications);

/// <summary>
/// Polls the legacy notifications of the logged-in player every <see cref="PollDelay"/> (180 s, then the delay of
/// each configuration received) and logs them; nothing else subscribes and nothing is acknowledged.
/// </summary>
public sealed class NotificationService : ScheduledService
{
    public const long ONE_MINUTE = 60_000;

    // A logged text is cut here: the payload and message come from outside.
    private const int LoggedCharacters = 512;

    private long pollDelay = 3 * ONE_MINUTE;
    private long lastPoll = -ONE_MINUTE;
    private List<PlayerNotification> latestNotifications = new();

    public NotificationService(string appId, Vexel.Behaviour? runner)
        : base(1, false)
    {
        this.appId = appId;
        this.runner = runner;
        NotificationsReceived += LogNotification;
    }

    public event NotificationsReceivedHandler? NotificationsReceived;

    public override string Name => "notifications";

    public long PollDelay => pollDelay;

    public IReadOnlyList<PlayerNotification> LatestNotifications => latestNotifications;

    public override void Update()
    {
        if (lastPoll >= Now - pollDelay || NotificationsReceived == null) return;
        if (!OnlineBehaviour.IsLoggedIn()) return;
        lastPoll = Now;
        runner?.StartCoroutine(FetchNotifications());
    }

    /// <summary>A step routine: one poll; a batch with notifications is raised, anything else is let go.</summary>
    public IEnumerator FetchNotifications()
    {
        if (!OnlineBehaviour.IsLoggedIn()) yield break;
        string? url = OnlineBehaviour.Configuration.GetEndpointUrl("notifications");
        var request = WebRequest.GetMessageWithAuth(url == null ? null : url + "/read");
        request.Tag = "FetchNotifications";
        yield return RunWebRequest(request, new Quorbel.Async.OperationStatus());
        if (request.Status != WebRequest.RequestStatus.FINISHED) yield break;
        var answer = request.getResponseObject<ServerResponse<PlayerNotificationPack>>();
        if (answer?.data is { notifications.Count: > 0 } pack) NotificationsReceived?.Invoke(pack.notifications);
    }

    public void OnConfigReceived(ApplicationConfiguration config)
    {
        pollDelay = config.NotifPollDelay;
        logger.Info("Updated notif poll delay to {0}ms", pollDelay);
    }

    public void LogNotification(List<PlayerNotification> list)
    {
        latestNotifications = list;
        foreach (var notification in list)
        {
            logger.Info("Notification received ({0}) with message: {1}", notification.id, Cut(notification.message));
        }
    }

    private static string? Cut(string? text) =>
        text == null || text.Length <= LoggedCharacters ? text : text[..LoggedCharacters];
}
