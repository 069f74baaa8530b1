using System.Text.Json;
using Framework.Core;
using Online;
using QuorData;
using Zarn.Game;

namespace Zarn.Social;

// Mail the backend delivers, and the room a player's mail may take.
public sealed partial class MailManager
{
    /// <summary>The notification kind that carries a player mail.</summary>
    public const string MailKind = "mail";

    /// <summary>The most mails one player may have pending at once.</summary>
    public const int MaxPendingPerIssuer = 10;

    /// <summary>
    /// Takes a notification from the backend. One of kind "mail" becomes a mail issued by the sender the backend
    /// stamped and goes to <see cref="RegisterNewMail"/>; one of kind "penalty" goes to the moderation gate.
    /// Returns whether the mail was kept or the penalty applied.
    /// </summary>
    public bool ReceiveNotification(string? kind, string? issuerId, ReadOnlySpan<byte> payload)
    {
        if (kind == PenaltyNotifications.Kind) return PenaltyNotifications.Receive(kind, issuerId, payload);
        if (kind != MailKind)
        {
            Log.Trace("Notification of kind " + (kind ?? "none") + " not handled by the inbox");
            return false;
        }
        // The backend's stamp is the only word on who sent it; a stamp that reads as the mailbox's own is refused
        // rather than trusted.
        if (string.IsNullOrEmpty(issuerId) || issuerId == MailModel.LocalIssuer)
        {
            Log.Warning("Mail refused: no sender the backend vouches for");
            return false;
        }
        MailModel mail;
        try
        {
            mail = MailJson.Read(payload, issuerId);
        }
        catch (JsonException e)
        {
            Log.Warning("Mail refused: {0}", e.Message);
            return false;
        }
        if (!mail.IsTrusted) DropScripts(mail.loot);
        mail.FromSave = true;
        mail.Initialize();
        mail.objective?.InitStartValue();
        int before = Pending.Count;
        RegisterNewMail(mail);
        bool kept = Pending.Count > before;
        if (!kept) mail.StopExpiry();
        return kept;
    }

    // A player's loot is only ever shown, but a reward runs its script texts as soon as a card builds it: none of a
    // player's script text is kept.
    private static void DropScripts(LootData? loot)
    {
        if (loot == null) return;
        (loot.weightScript, loot.IsForPlayerScript) = (null, null);
        foreach (RewardData reward in loot.rewards ?? [])
        {
            (reward.actionScript, reward.initScript, reward.QuantityScript) = (null, null, null);
        }
    }

    /// <summary>
    /// The intake limits of a player's mail: at most <see cref="MaxPendingPerIssuer"/> pending from one issuer,
    /// and none while <see cref="MaxStoredMails"/> are pending, so a flood never reaches the load-time clear.
    /// The game's own mails always have room.
    /// </summary>
    private bool HasRoomFor(MailModel mail)
    {
        if (mail.IsTrusted) return true;
        if (Pending.Count >= MaxStoredMails)
        {
            Log.Warning("Mail from {0} refused: the mailbox holds {1} mails", mail.issuer, Pending.Count);
            return false;
        }
        int fromIssuer = 0;
        foreach (MailModel other in Pending) fromIssuer += other.issuer == mail.issuer ? 1 : 0;
        if (fromIssuer < MaxPendingPerIssuer) return true;
        Log.Warning("Mail from {0} refused: {1} of its mails are pending", mail.issuer, fromIssuer);
        return false;
    }
}
