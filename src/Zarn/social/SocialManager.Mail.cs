using System.Collections;
using Framework.Core;
using Online;
using Zarn.Game;

namespace Zarn.Social;

// Mail and notices to another player. Least forms until the social piece lands: the mail goes to the player's
// mailbox with no push notification, and a notice carries its text only.
public sealed partial class SocialManager
{
    /// <summary>
    /// Sends a mail to that profile's mailbox: a fresh id, dated now in universal time; a private message carries
    /// the sender's profile id as its payload.
    /// </summary>
    public void SendMailTo(
        string id,
        string? senderName,
        MailType mailType,
        string? title,
        string? message,
        string? payload,
        string? pictureURL,
        int validityInSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        var mail = new MailModel
        {
            uniqueID = Guid.NewGuid().ToString("N"), body = message, title = title, type = mailType,
            senderName = senderName, pictureURL = pictureURL, originDate = User.NowUniversal(),
            validityTimeInSeconds = validityInSeconds,
        };
        if (mailType == MailType.PRIVATE_MESSAGE) mail.senderProfileID = payload;
        SystemUpdaterComponent.Instance?.StartCoroutine(Send(id, MailJson.Write(mail)));
    }

    private static IEnumerator Send(string id, byte[] mail)
    {
        var result = new OperationResult<DummyObject>();
        if (MailService.Instance is { } service) yield return service.SendPlayerMail(id, MailManager.MailKind, mail, result);
        if (!result.Successful) Log.Trace("Mail to " + id + " not sent " + result.Code);
    }

    /// <summary>
    /// A step routine: pushes the notice's text to the player of that profile id, never to the player himself,
    /// then logs "NotificationSent". The category, payload and ids are kept for the social piece.
    /// </summary>
    public IEnumerator SendNotification(
        string profileID,
        string? type,
        string message,
        string? payload,
        string? category,
        string? subCategory,
        string? uniqueID)
    {
        if (string.IsNullOrEmpty(profileID) || profileID == (cachedProfileID ?? Clubs.ClubManager.OwnProfileId()))
        {
            yield break;
        }
        var result = new OperationResult<DummyObject>();
        if (PushNotService.Instance is { } push) yield return push.RunPushNotification(profileID, message, result);
        Zarn.Platform.TrackingManager.LogEvent("NotificationSent", new Dictionary<string, object?>
        {
            ["category"] = category, ["subCategory"] = subCategory, ["uniqueID"] = uniqueID,
        });
    }

    /// <summary>
    /// Dispatches one entry popped from the player's backend mailbox: a "mail" goes to the mailbox with the sender
    /// the backend stamped, a "penalty" to the penalty gate (which accepts only the moderation identity); any
    /// other kind is ignored.
    /// </summary>
    public void HandleIncomingNotification(MailEntry notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        Log.Trace("Handle Notification type:" + notification.Kind);
        string? kind = notification.Kind;
        if (kind is not (MailManager.MailKind or PenaltyNotifications.Kind)) return;
        bool handled = MailManager.Instance.ReceiveNotification(kind, notification.Issuer, notification.Payload);
        if (handled && kind == MailManager.MailKind) Zarn.Platform.TrackingManager.LogEvent(ReceiveMailEvent);
    }

    public const string ReceiveMailEvent = "MAIL_ReceiveMail";
}
