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

    // One read for both questions a journal's rights ask: none for no group, else whether the profile is in it.
    private const string SelectStanding = """
        SELECT MAX(CASE WHEN profile_id = @profile THEN 1 ELSE 0 END) FROM group_members WHERE group_id = @group
        """;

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

    /// <summary>Null when no group has that id; otherwise whether the profile is one of its members.</summary>
    public async Task<bool?> StandingAsync(string group, string profile, CancellationToken cancel) =>
        await store.ScalarAsync(SelectStanding, cancel, ("@group", group), ("@profile", profile)) is { } found
            ? Convert.ToInt64(found, System.Globalization.CultureInfo.InvariantCulture) == 1
            : null;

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
