using System.Runtime.CompilerServices;
using Zarn.Backend.Storage;

namespace Zarn.Backend.Groups;

/// <summary>
/// Who belongs to which group, as the journal, mail and leaderboard rules read it, and the club invitations mail
/// records. The groups themselves and their ranks are <see cref="GroupStore"/>'s.
/// </summary>
public sealed class GroupMembers(IBackendStore store, TimeProvider clock)
{
    private const string SelectMember =
        "SELECT 1 FROM group_members WHERE group_id = @group AND profile_id = @profile";

    // One read for both questions a journal's rights ask: none for no group, else whether the profile is in it.
    private const string SelectStanding = """
        SELECT (SELECT COUNT(*) FROM group_members m WHERE m.group_id = g.id AND m.profile_id = @profile)
        FROM player_groups g WHERE g.id = @group
        """;

    private const string InsertGroup = """
        INSERT INTO player_groups (id, created_ms) VALUES (@group, @now) ON CONFLICT (id) DO NOTHING
        """;

    private const string InsertMember = """
        INSERT INTO group_members (group_id, profile_id, member_rank, joined_ms) VALUES (@group, @profile, 10, @now)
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
    /// <remarks>
    /// Every read of a group's journal asks this first, so it is read as raw row values: the provider's reader
    /// behind a scalar costs a journal page a good part of what its own rows do.
    /// </remarks>
    public async Task<bool?> StandingAsync(string group, string profile, CancellationToken cancel)
    {
        var found = new StrongBox<long>(-1);
        await store.EachRowAsync(SelectStanding, found, static (count, row) => count.Value = row.GetInt64(0), cancel,
            ("@group", group), ("@profile", profile));
        return found.Value < 0 ? null : found.Value == 1;
    }

    /// <summary>Makes the profile a member (rank 10) of the group, which is made when it does not exist.</summary>
    public Task AddAsync(string group, string profile, CancellationToken cancel) =>
        store.WriteAsync(async (connection, transaction) =>
        {
            long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            await Sql.ExecuteAsync(connection, transaction, InsertGroup, cancel, ("@group", group), ("@now", now));
            return await Sql.ExecuteAsync(connection, transaction, InsertMember, cancel, ("@group", group),
                ("@profile", profile), ("@now", now));
        }, cancel);

    /// <summary>Records that <paramref name="inviter"/> invited <paramref name="profile"/> into the group.</summary>
    public Task InviteAsync(System.Data.Common.DbConnection connection, System.Data.Common.DbTransaction transaction,
        string group, string profile, string inviter, CancellationToken cancel) =>
        Sql.ExecuteAsync(connection, transaction, InsertInvitation, cancel, ("@group", group), ("@profile", profile),
            ("@inviter", inviter), ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds()));

    /// <summary>Who invited the profile into the group; none when nobody did.</summary>
    public async Task<string?> InviterAsync(string group, string profile, CancellationToken cancel) =>
        (string?)await store.ScalarAsync(SelectInvitation, cancel, ("@group", group), ("@profile", profile));

    /// <summary>Whether the profile holds an invitation into the group, read inside a write.</summary>
    internal static async Task<bool> IsInvitedAsync(System.Data.Common.DbConnection connection,
        System.Data.Common.DbTransaction transaction, string group, string profile, CancellationToken cancel) =>
        await Sql.ScalarAsync(connection, transaction, SelectInvitation, cancel, ("@group", group),
            ("@profile", profile)) != null;
}
