/*
 * Reads and updates columns of existing rows in the profiles table, and reads group ids from
 * group_members. Each setter is one UPDATE run through the store's WriteAsync, and none inserts,
 * so the profile's row must exist before a call has any effect. FindAsync opens one connection and
 * runs two queries on it in turn for each id, first the profile and then its groups.
 */
using Zarn.Backend.Storage;

namespace Zarn.Backend.Profiles;

/// <summary>
/// What the profile service keeps of each registered profile beside its identity: the user name, the metadata
/// and the last login, which tells a group whether its leader has gone away.
/// </summary>
public sealed class ProfileData(IBackendStore store, TimeProvider clock)
{
    /// <summary>
    /// With an unknown id this matches no row and changes nothing, and the method reports no error;
    /// the other two updates behave alike.
    /// </summary>
    private const string UpdateLogin = "UPDATE profiles SET last_login_ms = @now WHERE id = @id";

    private const string UpdateName = "UPDATE profiles SET username = @username WHERE id = @id";

    private const string UpdateMetadata = "UPDATE profiles SET metadata = @metadata WHERE id = @id";

    private const string Select = "SELECT username, cheater, metadata FROM profiles WHERE id = @id";

    /// <summary>
    /// Earliest joined first; the group id settles equal join times, so the order is the same on
    /// every read.
    /// </summary>
    private const string SelectGroups =
        "SELECT group_id FROM group_members WHERE profile_id = @id ORDER BY joined_ms, group_id";

    public Task LoginAsync(string id, CancellationToken cancel) =>
        store.WriteAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction, UpdateLogin, cancel,
            ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds()), ("@id", id)), cancel);

    public Task SetUsernameAsync(string id, string? username, CancellationToken cancel) =>
        store.WriteAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction, UpdateName, cancel,
            ("@username", username), ("@id", id)), cancel);

    public Task SetMetadataAsync(string id, byte[]? metadata, CancellationToken cancel) =>
        store.WriteAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction, UpdateMetadata,
            cancel, ("@metadata", metadata), ("@id", id)), cancel);

    /// <summary>The profiles of the ids, in the ids' order; unknown ids are absent.</summary>
    public async Task<List<ProfileWire>> FindAsync(IEnumerable<string> ids, CancellationToken cancel)
    {
        var profiles = new List<ProfileWire>();
        await using var connection = await store.OpenAsync(cancel);
        // A repeated id is answered once, at its first place: "b", "a", "b" gives b, then a. Ids
        // differing in case count as different.
        foreach (string id in ids.Distinct(StringComparer.Ordinal))
        {
            // Declared outside the using block so that the first reader and command are disposed
            // before the group query runs on the same connection.
            ProfileWire profile;
            await using (var command = Sql.Command(connection, null, Select, ("@id", id)))
            await using (var reader = await command.ExecuteReaderAsync(cancel))
            {
                // Skips the group query as well, so an unknown id leaves no partial entry.
                if (!await reader.ReadAsync(cancel)) continue;
                // GroupIds starts as an empty list because the second query adds to it; a profile
                // in no group keeps it empty, not null.
                profile = new ProfileWire
                {
                    ProfileId = id, Username = Sql.NullableString(reader, 0), Cheater = reader.GetInt64(1) != 0,
                    Metadata = Sql.NullableBytes(reader, 2), GroupIds = [],
                };
            }
            await using (var command = Sql.Command(connection, null, SelectGroups, ("@id", id)))
            await using (var reader = await command.ExecuteReaderAsync(cancel))
            {
                while (await reader.ReadAsync(cancel)) profile.GroupIds.Add(reader.GetString(0));
            }
            profiles.Add(profile);
        }
        return profiles;
    }
}
