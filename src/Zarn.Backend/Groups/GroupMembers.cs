using Zarn.Backend.Storage;

namespace Zarn.Backend.Groups;

/// <summary>
/// Who belongs to which group, as the journal and mail rules read it, and the club invitations mail records.
/// A group is known by its members: one without any is no group.
/// </summary>
public sealed class GroupMembers(IBackendStore store, TimeProvider clock)
{
    private const string SelectMember =
        "SELECT 1 FROM group_members WHERE group_id = @group AND profile_id = @profile";

    private const string SelectAny = "SELECT 1 FROM group_members WHERE group_id = @group LIMIT 1";

    private const string InsertMember = """
        INSERT INTO group_members (group_id, profile_id) VALUES (@group, @profile)
        ON CONFLICT (group_id, profile_id) DO NOTHING
        """;

    private const string InsertInvitation = """
        INSERT INTO club_invitations (group_id, profile_id, inviter_id, created_ms)
        VALUES (@group, @profile, @inviter, @now)
        ON CONFLICT (group_id, profile_id) DO UPDATE SET inviter_id = excluded.inviter_id,
            created_ms = excluded.created_ms
        """;

    private const string SelectInvitation =
        "SELECT inviter_id FROM club_invitations WHERE group_id = @group AND profile_id = @profile";

    public async Task<bool> IsMemberAsync(string group, string profile, CancellationToken cancel) =>
        await store.ScalarAsync(SelectMember, cancel, ("@group", group), ("@profile", profile)) != null;

    public async Task<bool> ExistsAsync(string group, CancellationToken cancel) =>
        await store.ScalarAsync(SelectAny, cancel, ("@group", group)) != null;

    public Task AddAsync(string group, string profile, CancellationToken cancel) =>
        store.WriteAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction, InsertMember, cancel,
            ("@group", group), ("@profile", profile)), cancel);

    /// <summary>Records that <paramref name="inviter"/> invited <paramref name="profile"/> into the group.</summary>
    public Task InviteAsync(System.Data.Common.DbConnection connection, System.Data.Common.DbTransaction transaction,
        string group, string profile, string inviter, CancellationToken cancel) =>
        Sql.ExecuteAsync(connection, transaction, InsertInvitation, cancel, ("@group", group), ("@profile", profile),
            ("@inviter", inviter), ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds()));

    /// <summary>Who invited the profile into the group; none when nobody did.</summary>
    public async Task<string?> InviterAsync(string group, string profile, CancellationToken cancel) =>
        (string?)await store.ScalarAsync(SelectInvitation, cancel, ("@group", group), ("@profile", profile));
}
