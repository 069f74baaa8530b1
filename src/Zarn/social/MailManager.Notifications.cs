using Framework.Core;
using Online;
using Zarn.Game;

namespace Zarn.Social;

// Notifications the backend delivers to the inbox.
public sealed partial class MailManager
{
    /// <summary>
    /// Takes a notification from the backend: one of kind "penalty" goes to the moderation gate, which applies
    /// it only when the backend marks it as issued by the moderation identity. Returns whether it was applied.
    /// The backend client calls this for each notification it receives, with the issuer the backend reports.
    /// </summary>
    public bool ReceiveNotification(string? kind, string? issuerId, ReadOnlySpan<byte> payload)
    {
        if (kind == PenaltyNotifications.Kind) return PenaltyNotifications.Receive(kind, issuerId, payload);
        Log.Trace("Notification of kind " + (kind ?? "none") + " not handled by the inbox");
        return false;
    }

    private bool _subscribedToMail;

    /// <summary>Takes every mail the backend client receives from now on, with the sender the backend vouches for.
    /// A second call changes nothing.</summary>
    public void SubscribeToMail()
    {
        if (_subscribedToMail) return;
        _subscribedToMail = true;
        MailService.OnMailReceived += mail => ReceiveNotification(mail.Kind, mail.SenderId, mail.Payload);
    }
}
