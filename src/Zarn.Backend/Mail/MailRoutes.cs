using Zarn.Backend.Auth;
using Zarn.Backend.Hosting;
using Zarn.Backend.Journals;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Mail;

/// <summary>
/// "/api/mail": "/pop" hands out the caller's own mail, "/add" puts a player mail into an existing player's
/// mailbox. The system kinds ("penalty", "LeaderboardRank") come only from the stand-in itself, through
/// <see cref="SendAsync"/>. A player mail whose JSON payload has "type" 2 and a "playerGroupID" of a group the
/// sender belongs to also records a club invitation for the mailbox's owner. Every mail is stamped with its sender,
/// handed out as "issuer", and a payload may not name another sender in its "senderProfileID".
/// </summary>
public static class MailRoutes
{
    /// <summary>The one kind players send.</summary>
    public const string PlayerKind = "mail";

    private const long InvitationType = 2;

    public static void Map(IEndpointRouteBuilder routes, BackendServices services)
    {
        routes.MapGet("/api/mail/pop", context => PopAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Session, RouteBody.None));
        routes.MapPost("/api/mail/add", context => AddAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Session, RouteBody.Message));
    }

    private static async Task PopAsync(HttpContext context, BackendServices services)
    {
        string mailbox = Caller.Of(context).ProfileId;
        var mails = await services.Mail.PopAsync(mailbox, services.Settings.JournalPageSize, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new MailPackWire { Name = mailbox, Entries = mails });
    }

    private static async Task AddAsync(HttpContext context, BackendServices services)
    {
        var caller = Caller.Of(context);
        var mail = await Body.ReadMessageAsync<MailEntryWire>(context, RouteBody.Message, services.Wire);
        if (mail.Kind != PlayerKind) throw BackendError.Forbidden("kind: players send \"mail\" only");
        await SendAsync(services, mail.MailboxId, mail.Kind, mail.Payload, caller.ProfileId, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new EmptyData());
    }

    /// <summary>
    /// Puts a mail from <paramref name="sender"/> into the mailbox after the checks every mail passes: an existing
    /// mailbox (404), a kind and a bounded payload (400, 413).
    /// </summary>
    internal static async Task SendAsync(BackendServices services, string? mailbox, string? kind, byte[]? payload,
        string sender, CancellationToken cancel)
    {
        var settings = services.Settings;
        Limits.Id(mailbox, "mailboxId", settings);
        Limits.Name(kind, "kind", settings);
        if (string.IsNullOrEmpty(mailbox)) throw BackendError.BadRequest("mailboxId: required");
        if (string.IsNullOrEmpty(kind)) throw BackendError.BadRequest("kind: required");
        if (payload == null) throw BackendError.BadRequest("payload: required");
        if (payload.Length > settings.MailPayloadBytes)
        {
            throw BackendError.TooLarge($"payload: at most {settings.MailPayloadBytes} bytes");
        }
        if (await services.Profiles.FindAsync(mailbox, cancel) == null)
        {
            throw BackendError.NotFound("mailboxId: no such profile");
        }
        var members = PayloadMembers.Read(payload, settings.MaxDepth);
        // The stamped issuer is the reply address; a payload naming someone else would have the mail look theirs.
        if (members.SenderProfileId != null && members.SenderProfileId != sender)
        {
            throw BackendError.Forbidden("payload: senderProfileID is not the caller");
        }
        string? group = await InvitedGroupAsync(services, kind, members, sender, cancel);
        await services.Mail.AddAsync(mailbox, kind, payload, sender, group == null
            ? null
            : (connection, transaction) => services.Groups.InviteAsync(connection, transaction, group, mailbox,
                sender, cancel), cancel);
    }

    // Only a member may invite into a group; anyone else's invitation is delivered as mail and nothing more.
    private static async Task<string?> InvitedGroupAsync(BackendServices services, string kind,
        PayloadMembers members, string sender, CancellationToken cancel)
    {
        if (kind != PlayerKind) return null;
        if (members.Type != InvitationType || string.IsNullOrEmpty(members.PlayerGroupId)) return null;
        if (members.PlayerGroupId.Length > services.Settings.MaxIdLength) return null;
        bool member = await services.Groups.IsMemberAsync(members.PlayerGroupId, sender, cancel);
        return member ? members.PlayerGroupId : null;
    }
}
