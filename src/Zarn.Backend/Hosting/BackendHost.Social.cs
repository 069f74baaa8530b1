using Zarn.Backend.Functions;
using Zarn.Backend.Journals;
using Zarn.Backend.Mail;

namespace Zarn.Backend.Hosting;

// What the stand-in does as itself, and what tests read back; no endpoint reaches these.
public sealed partial class BackendHost
{
    /// <summary>The identity the stand-in writes and mails as.</summary>
    public string SystemIdentity => Services.Settings.SystemIdentity;

    /// <summary>
    /// Mails the profile as the stand-in itself, the only sender of the system kinds ("penalty",
    /// "LeaderboardRank"); the checks of every mail still apply.
    /// </summary>
    public Task SendSystemMailAsync(string mailbox, string kind, byte[] payload, CancellationToken cancel = default) =>
        MailRoutes.SendAsync(Services, mailbox, kind, payload, SystemIdentity, cancel);

    /// <summary>
    /// Adds an entry as the stand-in itself, the one writer of the developers' news, under the rules of every
    /// writer; a refusal is a <see cref="Wire.BackendError"/>.
    /// </summary>
    public async Task<Wire.JournalEntryWire> AddSystemJournalEntryAsync(string journalId, string kind, byte[] payload,
        CancellationToken cancel = default)
    {
        var name = await JournalName.ReadAsync(journalId, SystemIdentity, Services.Groups, cancel);
        var members = JournalRoutes.CheckPayload(name, payload, Services.Settings);
        return await JournalRoutes.AddNewAsync(Services, name, members, kind, payload, SystemIdentity, cancel);
    }

    /// <summary>Makes the profile a member of the group, as the group service's join does.</summary>
    public Task AddGroupMemberAsync(string groupId, string profileId, CancellationToken cancel = default) =>
        Services.Groups.AddAsync(groupId, profileId, cancel);

    /// <summary>Who invited the profile into the group by mail; none when nobody did.</summary>
    public Task<string?> ReadInviterAsync(string groupId, string profileId, CancellationToken cancel = default) =>
        Services.Groups.InviterAsync(groupId, profileId, cancel);

    /// <summary>Every push post recorded: sender, target and text.</summary>
    public Task<IReadOnlyList<(string Sender, string Target, string? Text)>> ReadPushPostsAsync(
        CancellationToken cancel = default) => PushFunction.ReadAllAsync(Services.Store, cancel);

    /// <summary>The pushes recorded for one profile, oldest first: text, sender and time.</summary>
    public Task<IReadOnlyList<PushRecord>> ReadPushesAsync(string profileId, CancellationToken cancel = default) =>
        PushFunction.ReadForAsync(Services.Store, profileId, cancel);

    /// <summary>Every outbox batch recorded: sender, count and body as sent.</summary>
    public Task<IReadOnlyList<(string ProfileId, long Count, byte[] Body)>> ReadMessageBatchesAsync(
        CancellationToken cancel = default) => MessagesFunction.ReadAllAsync(Services.Store, cancel);
}
