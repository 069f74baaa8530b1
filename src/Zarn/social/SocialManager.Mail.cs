using System.Collections;
using Framework.Core;
using Online;
using QuorData;
using Zarn.Game;

namespace Zarn.Social;

// Pushes and player mail to another player, and the dispatch of the entries the backend mailbox delivers.
public sealed partial class SocialManager
{
    public const string NotificationSentEvent = "NotificationSent";
    public const string PenaltySender = "admin";

    /// <summary>
    /// Sends a mail to that player's backend mailbox and a push beside it; the two go independently, so the push
    /// goes out even when the mail fails. The payload's meaning follows the type: a private message's sender
    /// profile id, a gift's loot, an invitation's club id, a mission's objective id; a payload of another kind is
    /// none.
    /// </summary>
    public void SendMailTo(
        string id,
        string? senderName,
        MailType mailType,
        string? title,
        string? message,
        object? payload,
        string? pictureURL,
        int validityInSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        var mail = new MailModel
        {
            uniqueID = Guid.NewGuid().ToString(), body = message, title = title, type = mailType,
            senderName = senderName, pictureURL = pictureURL, originDate = User.Now().ToUniversalTime(),
            validityTimeInSeconds = validityInSeconds,
        };
        string? push = message;
        switch (mailType)
        {
            case MailType.PRIVATE_MESSAGE:
                mail.senderProfileID = payload as string;
                push = senderName + ": " + message;
                break;
            case MailType.LOOT_DATA:
                mail.loot = payload as LootData;
                break;
            case MailType.CLUB_INVITE:
                mail.playerGroupID = payload as string;
                break;
            case MailType.OBJECTIVE:
                var objective = new ObjectiveModel();
                if (payload is string objectiveId) objective.SetData(objectiveId);
                objective.SetParentMail(mail);
                mail.objective = objective;
                break;
        }
        byte[] bytes = MailJson.Write(mail);
        Log.TraceCategory("Notif", "SendMailTo : " + id);
        Launch(SendOnlineMail(id, MailManager.MailKind, null, bytes));
        Launch(SendNotification(id, null, push ?? string.Empty, null, null, null, null));
    }

    /// <summary>A step routine: posts an entry of that kind to the player's backend mailbox and traces how it
    /// went.</summary>
    public IEnumerator SendOnlineMail(string profileID, string type, string? message, byte[]? payload)
    {
        var result = new OperationResult<DummyObject>();
        if (MailService.Instance is { } service && payload != null)
        {
            yield return service.SendPlayerMail(profileID, type, payload, result);
        }
        Log.TraceCategory(logId,
            result.Successful ? "Notification correctly sent" : "Notification FAILURE " + result.Code);
    }

    /// <summary>
    /// A step routine: starts a push of the text to that player, traced once it has gone or failed, and then logs
    /// "NotificationSent" with the caller's category, subcategory and unique id. Nothing goes to the player's own profile unless cheats are allowed.
    /// </summary>
    public IEnumerator SendNotification(
        string profileID,
        string? type,
        string message,
        object? payload,
        string? category,
        string? subCategory,
        string? uniqueID)
    {
        if (profileID == OwnProfileId() && !Zarn.Debug.Options.CheatsAllowed) yield break;
        if (PushNotService.Instance is { } push) push.StartCoroutine(PushAndTrace(push, profileID, message));
        else Log.TraceCategory(logId, "Notification FAILURE: no push service");
        yield return null;
        Zarn.Platform.TrackingManager.LogEvent(NotificationSentEvent, new Dictionary<string, object?>
        {
            ["origin"] = "client_push", ["category"] = category, ["subcategory"] = subCategory,
            ["uniqueID"] = uniqueID, ["destinationProfileID"] = profileID,
        });
    }

    // The push runs beside the caller, which goes on at once; its trace says how it went once it has.
    private IEnumerator PushAndTrace(PushNotService push, string profileID, string message)
    {
        var sent = new OperationResult<DummyObject>();
        yield return push.RunPushNotification(profileID, message, sent);
        Log.TraceCategory(logId, sent.Successful ? "Notification correctly sent" : "Notification FAILURE " + sent.Code);
    }

    /// <summary>Pushes a penalty's message to the player, from "admin"; the penalty itself is not delivered.</summary>
    public void SendPenalty(string profileID, PenaltyType penaltyType, int value, string message) =>
        Launch(SendNotification(profileID, null, message, null, PenaltySender, "penalty", penaltyType.ToString()));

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
